/*
 * Shows a manager's details and keeps them current while the popup is open. Open goes through
 * SetData, which fills the fixed parts and, for an owned manager, subscribes UpdateManagerCnt to
 * card count, level and material. The buttons hand over to ManagerLevelUp and ManagerPurchase,
 * whose callbacks raise OnRefresh for the opener. The subscription lives in growthWatch until the
 * next SetData or until the popup is disabled.
 */
namespace Marvoli.Game;

/// <summary>One manager in full, with the button that levels them up or, if they are not owned, buys them.</summary>
[UIPath("UI/Popup/PopupManagerUpgrade")]
public sealed partial class PopupManagerUpgrade : HUDAniBase
{
    private readonly SerialDisposable growthWatch = new();

    public PopupManagerUpgrade() => (anitype, toptype, showUIAni) = (HUDType.OnlyTop, HUDType.OnlyTop, true);

    public int managerIdx { get; private set; } = -1;

    /// <summary>Raised after a level-up or a purchase.</summary>
    public Action? OnRefresh { get; set; }

    public static void Open(int managerIdx, Action? onRefresh = null, Action? onClose = null) =>
        Sys.UI.OpenUI<PopupManagerUpgrade>(
            popup =>
            {
                popup.SetData(managerIdx);
                popup.OnRefresh = onRefresh;
            },
            onClose);

    public void SetData(int managerIdx)
    {
        this.managerIdx = managerIdx;
        // Dropped before the lookup, so that an unknown manager does not leave the previous one's
        // subscription running.
        growthWatch.Disposable = null;
        if (Roster.Row(managerIdx) is not { } manager)
            return;

        textManagerName.Saying(manager.name);
        card.SetData(managerIdx);
        showcase.Show(manager);
        baseBuff.ShowEffect(manager);
        PlusBuffObj.ShowSkill(manager);
        ShowWorkplace();
        BuyBtn.Label.Text = $"{manager.buy_now_gem_price}";
        BuyBtn.LooksLocked = !ManagerPurchase.IsOnSale;

        if (Roster.Owned(managerIdx) is { } owned)
        {
            growthWatch.Disposable = Observable.Merge(owned.ManagerCntProperty, owned.ManagerLvProperty, Sys.Data.Material)
                .Subscribe(_ => UpdateManagerCnt());
        }
        else
        {
            // An unowned manager has no count or level to watch, so the numbers are drawn once;
            // OnBought calls SetData again to check ownership anew.
            UpdateManagerCnt();
        }
    }

    protected override void OnCreate()
    {
        UpgradeBtn.OnClick(OnClickUpgrade);
        BuyBtn.OnClick(OnClickBuy);
    }

    protected override void OnDisable() => growthWatch.Disposable = null;

    private void OnClickUpgrade() => ManagerLevelUp.Request(managerIdx, () => OnRefresh?.Invoke());

    private void OnClickBuy() => ManagerPurchase.BuyNow(managerIdx, OnBought);

    private void OnBought()
    {
        // The popup may have closed before the purchase is answered. Only an open one is filled
        // and subscribed again, but the opener is told either way.
        if (IsOpen)
            SetData(managerIdx);
        OnRefresh?.Invoke();
    }

    private void ShowWorkplace()
    {
        // A roulette manager gets the roulette's index directly; for others a missing workplace
        // becomes -1, and a facility that is not found hides the chip.
        int? facilityIdx = ProjectUtility.IsEquipRouletteManager(managerIdx)
            ? Config.RouletteIdx
            : Roster.WorkplaceOf(managerIdx)?.FacilityIndex;
        var facility = Roster.Facility(facilityIdx ?? -1);

        equipObj.Active = facility is not null;
        imgEquipFacility.Sprite = facility?.FacilityIcon();
        textEquipFacility.Saying(facility?.name ?? "");
    }

    private void UpdateManagerCnt()
    {
        int level = Roster.LevelOf(managerIdx);
        bool isOwned = Roster.IsOwned(managerIdx);
        // Unowned shows the buy button, owned below the maximum the upgrade button, and at the
        // maximum neither, with both level texts the same.
        bool canGrow = isOwned && !Roster.IsAtMaxLevel(managerIdx);

        textManagerLv.Text = $"{level}";
        sliderManagerCnt.ShowProgressOf(managerIdx);
        textBuffLvPrev.Text = $"Lv.{level}";
        textBuffLvNext.Text = $"Lv.{(canGrow ? level + 1 : level)}";
        textBuffValuePrev.Text = BuffDisplay.EffectOf(managerIdx);
        textBuffValueNext.Text = BuffDisplay.NextEffectOf(managerIdx);

        NextBuff.Active = isOwned;
        BuyBtn.Active = !isOwned;
        UpgradeBtn.Active = canGrow;
        UpdateMaterial(Sys.Data.Material.Value);
    }

    private void UpdateMaterial(int material)
    {
        int? cost = Roster.UpgradeRow(managerIdx, Roster.LevelOf(managerIdx))?.upgrade_cost;
        UpgradeBtn.SetIcon(ManagerKit.MaterialIcon());
        // Without an upgrade row the cost is null, so the comparison is false and the text is
        // white and empty. Material 30 against a cost of 50 turns it pink.
        UpgradeBtn.Label.Colored(material < cost ? Palette.Pink : Color.White).Text = $"{cost}";
    }
}
