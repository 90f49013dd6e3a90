namespace Marvoli.Driver;

// Seating and levelling managers, with the pointer alone.
public sealed partial class GameDriver
{
    /// <summary>Taps a machine's first seat and waits for the placement popup.</summary>
    public PopupManagerSituate OpenPlacement(int facilityIdx)
    {
        Tap(Stage.GetFacilityByIdx(facilityIdx)?.GetManager(0) ?? throw new DriverException($"{facilityIdx} has no seat."));
        return WaitForView<PopupManagerSituate>();
    }

    /// <summary>The same for a tap that may go astray, as when a dust lies on the seat.</summary>
    public bool TryOpenPlacement(InGameFacilityBase machine) =>
        TryTap(machine.GetManager(0)) && TryWaitForView<PopupManagerSituate>();

    /// <summary>Gives a machine its best team, and waits until the play field is free again.</summary>
    public void PlaceBestTeam(int facilityIdx)
    {
        var popup = OpenPlacement(facilityIdx);
        Click(popup.AutoEquipBtn);
        Click(popup.ApplyBtn);
        WaitOutManagerGain();
    }

    /// <summary>In the open placement popup, plans a manager for a seat.</summary>
    public void PlanSeat(int managerIdx, int seat)
    {
        var popup = WaitForView<PopupManagerSituate>();
        Click(SelectCard(managerIdx).btnEquip);
        Click(popup.managerSlots[seat].btn);
    }

    /// <summary>In the open placement popup, taps an owned manager's card so that it shows its buttons.</summary>
    public ItemCardEquip SelectCard(int managerIdx)
    {
        var card = ScrollToCell(WaitForView<PopupManagerSituate>().scrollRect, cell => cell.managerIdx == managerIdx);
        Click(card.btnCard);
        return card;
    }

    /// <summary>Turns the wheel over a recycled list, from its start, until one of its cells shows what is wanted.</summary>
    public T ScrollToCell<T>(RecycleScrollRect<T> list, Func<T, bool> isWanted) where T : Node
    {
        T? Wanted() => list.SlotList.FirstOrDefault(cell => cell.Active && isWanted(cell));

        while (Wanted() is null && list.Scroll > 0)
            Wheel(list.ScreenRect.Center, 1);
        while (Wanted() is null && list.Scroll < list.MaxScroll)
            Wheel(list.ScreenRect.Center, -1);
        return Wanted() ?? throw new DriverException($"No {typeof(T).Name} in the list shows what is wanted.");
    }

    /// <summary>From the play field, buys a seated manager one level. They must be able to level up.</summary>
    public void LevelUpSeatedManager(int facilityIdx, int seat)
    {
        OpenPlacement(facilityIdx);
        LevelUpManagerInSeat(seat);
    }

    /// <summary>In the open placement popup, buys the manager in a seat one level.</summary>
    public void LevelUpManagerInSeat(int seat)
    {
        var seatView = WaitForView<PopupManagerSituate>().managerSlots[seat];
        Click(seatView.btn);
        Click(seatView.infoBtn);
        LevelUpShownManager();
        WaitOutManagerGain();
    }

    /// <summary>From the play field, buys a level for a manager who could sit on a machine but has no seat there.</summary>
    public void LevelUpBenchedManager(int facilityIdx, int managerIdx)
    {
        var popup = OpenPlacement(facilityIdx);
        Click(SelectCard(managerIdx).btnInfo);
        LevelUpShownManager();
        Escape();
        Click(popup.CloseBtn);
        WaitUntil(() => !popup.Active);
    }

    /// <summary>In the open info popup, levels the manager up and closes the result.</summary>
    public void LevelUpShownManager()
    {
        Click(WaitForView<PopupManagerUpgrade>().UpgradeBtn);
        var result = WaitForView<PopupManagerLevelUp>();
        Escape();
        WaitUntil(() => !result.Active);
    }

    /// <summary>Lets the placement popup close and the messages about a machine's gain play out.</summary>
    public void WaitOutManagerGain()
    {
        WaitUntil(() => Find<PopupManagerSituate>() is null && Sys.Camera is { focusing: false });
        Step(2);
        WaitUntil(() => Sys.UI.GetOpenUI<PopupProduction>() is null);
    }
}
