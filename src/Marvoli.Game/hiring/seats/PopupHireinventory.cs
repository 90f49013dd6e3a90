/*
 * Keeps the list of picked managers and starts a search on one seat. ShowInventory comes first: it
 * stores the seat's index, empties the picks and fills the grid. A tap on a cell runs Toggle, and
 * CheckAction then publishes the new count, which the cells watch to lock or free their boxes.
 * CompleteClick draws one of the picks and writes it into the seat record.
 */
namespace Marvoli.Game;

/// <summary>The picker of a hire seat: the player names a few managers, and the search finds one of them.</summary>
[UIPath("UI/Popup/PopupHireinventory")]
public sealed partial class PopupHireinventory : UIBase
{
    private readonly int hireMaxCount = Define.Get("hire_select_count");
    private readonly List<int> cardinventoryList = [];
    private List<ManagerBasicData> listBasicData = [];
    private int HierCardInventoryidx;

    /// <summary>
    /// Options count from 1 but dropdown positions from 0, hence the + 1 and - 1 elsewhere:
    /// LowestGrade is option 4 at position 3.
    /// </summary>
    public enum SortOption { OwnedFirst = 1, HighestLevel, LowestLevel, LowestGrade }

    public ReactiveProperty<int> ReactiveHierSelecCount { get; } = new();

    public bool IsMaxSelect => cardinventoryList.Count >= hireMaxCount;

    public bool IsPicked(int managerIdx) => cardinventoryList.Contains(managerIdx);

    public void ShowInventory(int seat)
    {
        HierCardInventoryidx = seat;
        cardinventoryList.Clear();
        CheckAction();
        listBasicData = [.. CardPool.All];
        scrollRect.SetSlotObject(() => new HireCardInventory(this).Scaled(CellScale), listBasicData.Count);
        sortBox.SetOptions(SortNames(), (int)SortOption.LowestGrade - 1);
        OnChangeDropdown((int)SortOption.LowestGrade);
    }

    public void OnChangeDropdown(int idx)
    {
        // Index 0 is raised to 1 and sorts as OwnedFirst. A negative index, or 5 and above, leaves
        // the order alone and only refreshes the grid.
        var option = (SortOption)Math.Max(idx, (int)SortOption.OwnedFirst);
        if (idx >= 0 && Enum.IsDefined(option))
            listBasicData = [.. listBasicData.OrderBy(row => Rank(row, option))];
        scrollRect.Refresh();
    }

    public Node? GetTutorialManagerSlot(int idx) => scrollRect.SlotList.ElementAtOrDefault(idx)?.CheckBox_btn;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Taps and drags wait until OnShowAfter, when the popup has finished opening.
        scrollRect.InputLocked = true;
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        scrollRect.InputLocked = false;
    }

    protected override void OnCreate()
    {
        scrollRect.OnDragIndex = (index, cell) =>
        {
            // The row is looked up at bind time, so a new sort order needs no more than a Refresh.
            cell.SetData(listBasicData[index].manager_idx);
            // Assigned rather than added, so a cell bound to another row doesn't toggle twice per
            // tap.
            cell.OnClickCheck = () => Toggle(cell);
        };
        sortBox.Changed += position => OnChangeDropdown(position + 1);
        Complete_btn.OnClick(CompleteClick);
    }

    private static string[] SortNames()
    {
        int[] orders = [ManagerOrder.HighestLevel, ManagerOrder.LowestLevel, ManagerOrder.LowestGrade];
        // The names have to follow the order of SortOption, as the position alone selects the
        // option.
        return [Localize.Get("str_hire_sort_owned"), .. orders.Select(ManagerOrder.Names.ElementAt)];
    }

    private static (bool Lacking, bool Benched, int Rank, int Idx) Rank(ManagerBasicData row, SortOption option)
    {
        // The two flags are constant here, so grade decides and then id; ownership plays no part.
        if (option == SortOption.LowestGrade)
            return (false, false, row.manage_grade, row.manager_idx);

        int level = option switch
        {
            SortOption.HighestLevel => -Roster.LevelOf(row.manager_idx),
            SortOption.LowestLevel => Roster.LevelOf(row.manager_idx),
            _ => 0,
        };
        // False sorts before true, so owned managers lead, and among them those with a workplace.
        // Level comes next: for HighestLevel it is negated, so level 7 (-7) precedes level 3 (-3).
        // The id settles ties.
        return (!Roster.IsOwned(row.manager_idx), Roster.WorkplaceOf(row.manager_idx) is null, level, row.manager_idx);
    }

    private void Toggle(HireCardInventory selectItemCard)
    {
        int manager = selectItemCard.managerIdx;
        // Remove returns false when the manager wasn't picked, and only then is it added.
        if (!cardinventoryList.Remove(manager))
            cardinventoryList.Add(manager);
        selectItemCard.SetCheck(IsPicked(manager));
        CheckAction();
    }

    private void CheckAction()
    {
        // The cells' handlers read the list itself through IsMaxSelect and IsPicked, so the list
        // must be changed before the count is published.
        ReactiveHierSelecCount.Value = cardinventoryList.Count;
        SelectCount.Text = $"{cardinventoryList.Count}/{hireMaxCount}";
        // The search can start only with a full set of picks, so CompleteClick draws from that
        // many.
        Complete_btn.Interactable = IsMaxSelect;
    }

    private void CompleteClick()
    {
        var seat = HireSystem.Seats[HierCardInventoryidx];
        // The result is settled and saved at the start of the search; the timer only delays
        // showing it.
        seat.cardIdx = Rng.Game.Pick(cardinventoryList);
        seat.createTime = TimeSystem.GetCurTime();
        HireSystem.SetRemainingTime(seat, Sys.Root.HireSystem.hire_time);
        Sys.User.Save();
        Hide();
    }
}
