namespace Marvoli.Game;

/// <summary>The collection: every manager of the running mode, owned or not, by type and in an order of choice.</summary>
[UIPath("UI/Popup/PopupManagerInventory")]
public sealed partial class PopupManagerInventory : HUDAniBase
{
    /// <summary>Every other tab has the number of the manager type that it lists.</summary>
    private const int AllTypes = 0;

    private List<ManagerBasicData> listBasicData = [];
    private int selectedManager = -1;

    public PopupManagerInventory() => (anitype, toptype, showUIAni) = (HUDType.OnlyTop, HUDType.OnlyTop, true);

    public IEnumerable<int> ListedManagers => listBasicData.Select(row => row.manager_idx);

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        selectedManager = -1;
        dropdown.SetOptions(ManagerOrder.Names);
        Tabs.SelectedIndex = AllTypes;
        ShowInventory();
    }

    public void RefreshInventory() => scrollRect.Refresh();

    protected override void OnCreate()
    {
        Exchange_btn.OnClick(OnClickExchange);
        dropdown.Changed += _ => ShowInventory();
        Tabs.Selected += _ => ShowInventory();
        Tabs.Toggles[(int)Config.ManagerType.EventGacha].Active = Sys.Root.CurInGameType == InGameType.Event;
        scrollRect.OnDragIndex = Fill;
    }

    private void ShowInventory()
    {
        static bool IsOwned(ManagerBasicData row) => Roster.IsOwned(row.manager_idx);

        listBasicData =
        [
            .. Roster.Listed()
                .Where(row => Tabs.SelectedIndex == AllTypes || row.manage_type == Tabs.SelectedIndex)
                .OrderByDescending(IsOwned)
                .ThenBy(row => ManagerOrder.Rank(row, IsOwned(row) ? dropdown.Value : ManagerOrder.LowestGrade))
                .ThenBy(row => row.manager_idx),
        ];

        textHaveCnt.Text = $"{listBasicData.Count(IsOwned)}/{listBasicData.Count}";
        scrollRect.SetSlotObject(NewCell, listBasicData.Count);
    }

    private ItemCardInventory NewCell()
    {
        var cell = new ItemCardInventory(withButtons: true) { OnBuyRefresh = RevealCard }.OnClick(Kit.PlayClick);
        cell.OnClickCardLock = cell.OnClickInfo;
        cell.OnClickCard = () => Select(cell);
        return cell;
    }

    private void Fill(int index, ItemCardInventory cell)
    {
        cell.SetData(listBasicData[index].manager_idx);
        cell.SetSelect(cell.managerIdx == selectedManager);
    }

    private void Select(ItemCardInventory chosen)
    {
        selectedManager = chosen.managerIdx;
        foreach (var cell in scrollRect.SlotList)
            cell.SetSelect(cell == chosen);
        chosen.OnClickInfo();
    }

    /// <summary>Finds a card again after a purchase or a level has moved it in the list.</summary>
    private void RevealCard(int managerIdx)
    {
        ShowInventory();
        scrollRect.Reveal(listBasicData.FindIndex(row => row.manager_idx == managerIdx));
        foreach (var cell in scrollRect.SlotList.Where(cell => cell.managerIdx == managerIdx))
            cell.SetForceNotiActive(true);
    }

    private static void OnClickExchange()
    {
        if (Sys.Root.CurInGameType != InGameType.Main || ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.exchange))
            Sys.UI.OpenUI<RevisePopupManagerExchange>(popup => popup.Set(), OnClose: () => Sys.Camera?.FocusOut());
        else
            PopupToastmessage.Open("str_notification_cardexchange");
    }
}
