namespace Marvoli.Game;

/// <summary>Raises a manager's level. The result is shown first; the level is paid for and gained when it closes.</summary>
public static class ManagerLevelUp
{
    /// <summary>Shows the result, or else what is missing. The level that the tutorial teaches with is free.</summary>
    public static void Request(int managerIdx, Action onLevelled)
    {
        if (Roster.Owned(managerIdx) is not { } owned || Roster.UpgradeRow(managerIdx, owned.ManagerLv) is not { } step)
            return;
        if (Roster.IsAtMaxLevel(managerIdx))
            return;

        bool isFree = Sys.Tutorial.IsActive(TutorialKey.ManagerLevelUp);
        if (!isFree && !ProjectUtility.IsPossibleLevelupManager(managerIdx))
        {
            OfferShortfall(owned, step);
            return;
        }

        Sys.UI.OpenUI<PopupManagerLevelUp>(popup => popup.SetData(managerIdx), OnClose: () =>
        {
            // Nothing is set aside while the result is up: an event may have ended with its managers, or the price been spent.
            if (WhyNot(managerIdx, owned, isFree) is { } reason)
            {
                PopupToastmessage.Open(reason);
                return;
            }

            ShowOnTheLine(managerIdx);
            if (isFree)
                Grant(owned);
            else
                Buy(owned, step);
            onLevelled();
        });
    }

    /// <summary>The text that tells why a level-up whose result was shown cannot be had after all, or nothing.</summary>
    private static string? WhyNot(int managerIdx, ManagerData owned, bool isFree) =>
        Roster.Owned(managerIdx) != owned ? "str_toast_levelup_manager_gone"
        : isFree || ProjectUtility.IsPossibleLevelupManager(managerIdx) ? null
        : "str_toast_levelup_short";

    private static void OfferShortfall(ManagerData owned, ManagerUpgradeData step)
    {
        int cards = Math.Max(0, step.need_card_count - owned.ManagerCount);
        int material = Math.Max(0, step.upgrade_cost - Sys.Data.Material.Value);
        Sys.UI.OpenThemed<PopupInsufficientMaterial>(popup => popup.SetData(owned.ManagerIdx, cards, material));
    }

    /// <summary>Clears the screen to show a seated manager's gain at the machine. Call it before the level changes.</summary>
    private static void ShowOnTheLine(int managerIdx)
    {
        if (Sys.UI.GetOpenUI<PopupManagerSituate>() is { } placement)
        {
            if (!placement.equipManagerIdx.Contains(managerIdx))
                return;

            placement.OnApply(managerIdx);
            Sys.UI.ClosePopupAll();
        }
        else if (Roster.WorkplaceOf(managerIdx) is { } workplace)
        {
            var showGain = ProjectUtility.DiffBuffCheck(workplace.FacilityIndex, workplace.Seats(), managerIdx);
            var facility = ProjectUtility.RunningStage?.GetFacilityByIdx(workplace.FacilityIndex);
            if (facility is not null && Sys.Camera is { } camera)
            {
                camera.PanTo(facility.ManagerRootTrans.WorldPosition);
                camera.OnFoucusEnd = showGain;
            }

            Sys.UI.ClosePopupAll();
        }
    }

    private static void Grant(ManagerData owned)
    {
        owned.ManagerLevelUp();
        Sys.Badges.UpdateManagerNotifications();
    }

    private static void Buy(ManagerData owned, ManagerUpgradeData step)
    {
        if (!Sys.Tutorial.IsClearTuto(TutorialKey.ManagerLevelUp))
            Sys.Tutorial.TutoClear(TutorialKey.ManagerLevelUp);

        Sys.User.SetReward(Config.CurrencyID.Material, -step.upgrade_cost);
        owned.ManagerLevelUp();
        Sys.User.SetReward(Config.RewardType.Manager, owned.ManagerIdx, -step.need_card_count);
    }
}
