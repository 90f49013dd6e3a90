namespace Marvoli.Game;

/// <summary>The picker of a hire seat: the player names a few managers, and the search finds one of them.</summary>
[UIPath("UI/Popup/PopupHireinventory")]
public sealed partial class PopupHireinventory : UIBase
{
    private readonly int hireMaxCount = Define.Get("hire_select_count");
    private readonly List<int> cardinventoryList = [];
    private List<ManagerBasicData> listBasicData = [];
    private int HierCardInventoryidx;

    public enum SortOption { OwnedFirst = 1, HighestLevel, LowestLevel, LowestGrade }

    private bool IsMaxSelect => cardinventoryList.Count >= hireMaxCount;

    public void ShowInventory(int seat)
    {
        HierCardInventoryidx = seat;
        cardinventoryList.Clear();
        listBasicData = [.. Roster.Listed().Where(row => row.manage_type != (int)Config.ManagerType.EventGacha)];
        scrollRect.SetSlotObject(() => new HireCardInventory { OnClickCheck = Toggle }.Scaled(CellScale), listBasicData.Count);
        sortBox.SetOptions(SortNames(), (int)SortOption.LowestGrade - 1);
        OnChangeDropdown((int)SortOption.LowestGrade);
        CheckAction();
    }

    public void OnChangeDropdown(int idx)
    {
        var option = (SortOption)Math.Max(idx, (int)SortOption.OwnedFirst);
        if (idx >= 0 && Enum.IsDefined(option))
            listBasicData = [.. listBasicData.OrderBy(row => Rank(row, option))];
        scrollRect.Refresh();
    }

    public Node? GetTutorialManagerSlot(int idx) => scrollRect.SlotList.ElementAtOrDefault(idx)?.CheckBox_btn;

    protected override void OnCreate()
    {
        scrollRect.OnDragIndex = (index, cell) =>
            cell.SetData(listBasicData[index].manager_idx, cardinventoryList.Contains(listBasicData[index].manager_idx),
                IsMaxSelect);
        sortBox.Changed += position => OnChangeDropdown(position + 1);
        Complete_btn.OnClick(CompleteClick);
    }

    private static string[] SortNames()
    {
        int[] orders = [ManagerOrder.HighestLevel, ManagerOrder.LowestLevel, ManagerOrder.LowestGrade];
        return [Localize.Get("str_hire_sort_owned"), .. orders.Select(ManagerOrder.Names.ElementAt)];
    }

    private static (bool Lacking, bool Benched, int Rank, int Idx) Rank(ManagerBasicData row, SortOption option)
    {
        if (option == SortOption.LowestGrade)
            return (false, false, row.manage_grade, row.manager_idx);

        int level = option switch
        {
            SortOption.HighestLevel => -Roster.LevelOf(row.manager_idx),
            SortOption.LowestLevel => Roster.LevelOf(row.manager_idx),
            _ => 0,
        };
        return (!Roster.IsOwned(row.manager_idx), Roster.WorkplaceOf(row.manager_idx) is null, level, row.manager_idx);
    }

    private void Toggle(int managerIdx)
    {
        if (!cardinventoryList.Remove(managerIdx))
            cardinventoryList.Add(managerIdx);
        CheckAction();
        scrollRect.Refill();
    }

    private void CheckAction()
    {
        SelectCount.Text = $"{cardinventoryList.Count}/{hireMaxCount}";
        Complete_btn.Interactable = IsMaxSelect;
    }

    private void CompleteClick()
    {
        var seat = HireSystem.Seats[HierCardInventoryidx];
        seat.cardIdx = Rng.Game.Pick(cardinventoryList);
        seat.createTime = TimeSystem.GetCurTime();
        HireSystem.SetRemainingTime(seat.FCRemainTimeProperty, seat.createTime, Sys.Root.HireSystem.hire_time);
        Sys.User.Save();
        Hide();
    }
}
