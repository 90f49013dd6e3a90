/*
 * Runs the collection popup: it filters managers by tab, sorts them by the dropdown and shows them
 * in recycled cells. A tab change passes through ShowInventory, which rebuilds listBasicData, and
 * on to OnChangeDropdown, which sorts it and hands its length to the scroll; a dropdown change
 * enters at that last step. Fill reads the list by position, so the list and the slot count must
 * change together. Purchases and level-ups made from a cell return through RevealCard.
 */
namespace Marvoli.Game;

/// <summary>The collection: every manager of the running mode, owned or not, by type and in an order of choice.</summary>
[UIPath("UI/Popup/PopupManagerInventory")]
public sealed partial class PopupManagerInventory : HUDAniBase
{
    /// <summary>Every other tab has the number of the manager type that it lists.</summary>
    private const int AllTypes = 0;

    private List<ManagerBasicData> listBasicData = [];
    private int selectedManager = -1;
    private int curTab;

    public PopupManagerInventory() => (anitype, toptype, showUIAni) = (HUDType.OnlyTop, HUDType.OnlyTop, true);

    public IEnumerable<int> ListedManagers => listBasicData.Select(row => row.manager_idx);

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        selectedManager = -1;
        dropdown.SetOptions(ManagerOrder.Names);
        Tabs.SelectedIndex = AllTypes;
        // Called directly so that each opening rebuilds the list, whether or not setting the index
        // above raises a change.
        OnChangeTab(AllTypes, on: true);
        // The list takes no input until OnShowAfter unlocks it.
        scrollRect.InputLocked = true;
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        scrollRect.InputLocked = false;
    }

    public void RefreshInventory() => scrollRect.Refresh();

    protected override void OnCreate()
    {
        Exchange_btn.OnClick(OnClickExchange);
        dropdown.Changed += OnChangeDropdown;
        foreach (var (tabIdx, tab) in Tabs.Toggles.Index())
            tab.Changed += on => OnChangeTab(tabIdx, on);
        Tabs.Toggles[(int)Config.ManagerType.EventGacha].Active = Sys.InEvent;
        scrollRect.AddListener(Fill);
    }

    private static bool IsOwned(ManagerBasicData row) => Roster.IsOwned(row.manager_idx);

    private void OnChangeTab(int tabIdx, bool on)
    {
        // A toggle also reports being turned off. Letting that through would set curTab to the tab
        // being left.
        if (!on)
            return;

        curTab = tabIdx;
        ShowInventory();
    }

    private void ShowInventory()
    {
        listBasicData = [.. Roster.Listed().Where(row => curTab == AllTypes || row.manage_type == curTab)];
        textHaveCnt.Text = $"{listBasicData.Count(IsOwned)}/{listBasicData.Count}";
        // The rebuilt list is back in roster order, so the chosen sort is applied again. This call
        // also passes the list on to the scroll.
        OnChangeDropdown(dropdown.Value);
    }

    private void OnChangeDropdown(int idx)
    {
        // Owned managers come first, and only they follow the chosen order; the others are ranked
        // by LowestGrade. The index settles ties: with equal ranks, owned 7 and 5 and unowned 3
        // come out as 5, 7, 3.
        listBasicData =
        [
            .. listBasicData.OrderByDescending(IsOwned)
                .ThenBy(row => ManagerOrder.Rank(row, IsOwned(row) ? idx : ManagerOrder.LowestGrade))
                .ThenBy(row => row.manager_idx),
        ];
        scrollRect.SetSlotObject(NewCell, listBasicData.Count);
    }

    private ItemCardInventory NewCell()
    {
        // These callbacks are set once per cell and outlive recycling, because SetData clears only
        // OnLevelUpRefresh.
        var cell = new ItemCardInventory(withButtons: true) { OnBuyRefresh = RevealCard }.OnClick(Kit.PlayClick);
        // A tap on a locked card opens the manager's popup without selecting the card.
        cell.OnClickCardLock = cell.OnClickInfo;
        cell.OnClickCard = () => Select(cell);
        return cell;
    }

    private void Fill(int index, ItemCardInventory cell)
    {
        cell.SetData(listBasicData[index].manager_idx);
        // Must follow SetData, which clears the selection mark.
        cell.SetSelect(cell.managerIdx == selectedManager);
    }

    private void Select(ItemCardInventory chosen)
    {
        // Kept as a manager's index and not as a cell, so that Fill can restore the mark when
        // scrolling gives the manager another cell.
        selectedManager = chosen.managerIdx;
        foreach (var cell in scrollRect.SlotList)
            cell.SetSelect(cell == chosen);
        chosen.OnClickInfo();
    }

    /// <summary>Finds a card again after a purchase or a level has moved it in the list.</summary>
    private void RevealCard(int managerIdx)
    {
        // Owning or levelling a manager can change the order, so the position is looked up only
        // after the list has been sorted again.
        ShowInventory();
        scrollRect.Reveal(listBasicData.FindIndex(row => row.manager_idx == managerIdx));
        // The forced dot lasts until the cell is next filled, when SetData works it out afresh.
        foreach (var cell in scrollRect.SlotList.Where(cell => cell.managerIdx == managerIdx))
            cell.SetForceNotiActive(true);
    }

    private static void OnClickExchange()
    {
        // The unlock check applies only in the main mode; elsewhere the exchange opens without it.
        if (!Sys.InMain || ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.exchange))
            Sys.UI.OpenUI<RevisePopupManagerExchange>(popup => popup.Set(), OnClose: () => Sys.Camera?.FocusOut());
        else
            PopupToastmessage.Open("str_notification_cardexchange");
    }
}
