/*
 * Splits the managers who may work on the open facility into an owned row and a buyable row, and
 * keeps each in display order. RefreshList rebuilds both from Roster, while SortOwned only
 * reorders the owned row, which is enough after a seat or level changes. The scroll views draw by
 * index into the two lists, so a list has to be replaced before its view is given the new count.
 * The owned order also depends on the planned seats that the rest of the class edits.
 */
namespace Marvoli.Game;

// The two rows of cards: the managers who can be seated, and those the player does not own yet.
public sealed partial class PopupManagerSituate
{
    private List<ManagerBasicData> listBasicData = [];
    private List<ManagerBasicData> listBuyData = [];
    private int dropdownIdx;

    public IEnumerable<int> OwnedManagers => listBasicData.Select(row => row.manager_idx);

    /// <summary>The tutorial points at the first card, so there the humblest manager leads the row.</summary>
    private static bool IsTeaching => Sys.Tutorial.IsActive(TutorialKey.ManagerLevelUp);

    /// <summary>While a card shows its buttons, a tap on the bare panel puts them away.</summary>
    public void ActiveUnEquipDim(bool value) => UnEquipDim.Active = value;

    private void BindLists()
    {
        dropdown.Changed += OnChangeDropdown;
        UnEquipDim.OnClick(OnClickUnEquip);
        // The lambdas read the fields on each call, so replacing a list or changing facility needs
        // no new binding.
        scrollRect.OnDragIndex = (index, cell) => cell.SetData(listBasicData[index].manager_idx, TargetFacilityIdx);
        buyScrollRect.OnDragIndex = (index, cell) => cell.SetData(listBuyData[index].manager_idx, TargetFacilityIdx);
    }

    private void RefreshList()
    {
        // A lookup yields an empty sequence for a missing key, so owning everyone or nobody needs
        // no special case.
        var managers = Roster.ListedFor(TargetFacilityIdx).ToLookup(row => Roster.IsOwned(row.manager_idx));
        listBasicData = [.. managers[true]];
        nobodyNote.Active = listBasicData.Count == 0;
        dropdown.SetOptions(ManagerOrder.Names, IsTeaching ? ManagerOrder.LowestGrade : ManagerOrder.HighestGrade);
        OnChangeDropdown(dropdown.Value);

        // False sorts before true, so after the home managers come those free of other facilities,
        // then the strongest effect first.
        listBuyData =
        [
            .. managers[false].OrderByDescending(IsAtHome)
                .ThenBy(row => ProjectUtility.IsEquipManager(row.manager_idx, TargetFacilityIdx))
                .ThenByDescending(row => ProjectUtility.GetManagerBuffValue(row.manager_idx, false, TargetFacilityIdx)),
        ];
        buyListObj.Active = listBuyData.Count > 0;
        // Buying changes who is owned, so the whole popup is refreshed to move the card between
        // rows.
        buyScrollRect.SetSlotObject(() => new ItemCardEquip { OnBuyRefresh = _ => Refresh() }, listBuyData.Count);
    }

    private void OnChangeDropdown(int idx)
    {
        dropdownIdx = idx;
        SortOwned();
    }

    private void SortOwned()
    {
        // While teaching, seats, home and dropdown are all ignored. The sort is stable, so ties
        // keep their previous order: going from highest grade to highest level leaves equal levels
        // sorted by grade.
        var sorted = IsTeaching
            ? listBasicData.OrderBy(row => row.manage_grade)
            : listBasicData.OrderBy(PlannedSeat).ThenByDescending(IsAtHome).ThenBy(row => ManagerOrder.Rank(row, dropdownIdx));
        listBasicData = [.. sorted];
        scrollRect.SetSlotObject(OwnedCell, listBasicData.Count);
    }

    private ItemCardEquip OwnedCell() => new()
    {
        OnClick = _ => DeselectCards(isChoosing: true),
        OnEquip = OnEquip,
        OnUnEquip = Unseat,
        OnBuyRefresh = RevealCard,
    };

    private bool IsAtHome(ManagerBasicData manager) => manager.facility_idx == TargetFacilityIdx;

    /// <summary>
    /// IndexOf gives -1 for a manager without a seat, which would sort ahead of seat 0, so Slot_MAX
    /// stands in for it.
    /// </summary>
    private int PlannedSeat(ManagerBasicData manager) =>
        Array.IndexOf(equipManagerIdx, manager.manager_idx) is >= 0 and var seat ? seat : Config.Slot_MAX;

    private void OnClickUnEquip() => DeselectCards(isChoosing: false);

    private void DeselectCards(bool isChoosing)
    {
        ActiveUnEquipDim(isChoosing);
        foreach (var cell in scrollRect.SlotList)
            cell.ChangeState(ItemCardEquip.State.None);
    }

    /// <summary>Finds a card again after its level has moved it in the row.</summary>
    private void RevealCard(int managerIdx)
    {
        // Sorting comes first because the index sought below must belong to the new order.
        SortOwned();
        scrollRect.Reveal(listBasicData.FindIndex(row => row.manager_idx == managerIdx));
        foreach (var cell in scrollRect.SlotList.Where(cell => cell.managerIdx == managerIdx))
            cell.SetForceNotiActive(true);
    }
}
