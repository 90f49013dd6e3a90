namespace Marvoli.Game;

/// <summary>A manager's card with their name, level and spare cards, as every list of managers shows it.</summary>
public sealed partial class ItemCardInventory : Button
{
    private readonly CompositeDisposable subscriptions = [];

    /// <param name="withButtons">Adds the info button, and the buy-now button for managers who are not owned.</param>
    public ItemCardInventory(bool withButtons = false)
    {
        Build(withButtons);
        Own(subscriptions);
        Clicked += OnTap;
        InfoBtn?.Clicked += OnClickInfo;
        BuyBtn?.Clicked += OnClickBuy;
    }

    public Action? OnClickCard { get; set; }

    public Action? OnClickCardLock { get; set; }

    public Action? OnLevelUpRefresh { get; set; }

    /// <summary>Raised with the manager's index after they were bought or levelled up from this cell.</summary>
    public Action<int>? OnBuyRefresh { get; set; }

    public int managerIdx { get; private set; } = -1;

    public bool IsLock => lockObj.Active;

    /// <summary>Shows a manager and follows their level and spare cards. Answers whether they are owned.</summary>
    /// <param name="OnlyCardInfo">Leaves the lock as it is for a manager who is not owned.</param>
    public bool SetData(int managerIdx, Action? onLevelupCallback = null, bool OnlyCardInfo = false)
    {
        Reset(managerIdx, isManager: true);
        if (Roster.Row(managerIdx) is not { } manager)
            return false;

        textName.Saying(manager.name);
        BuyBtn?.Label.Text = $"{manager.buy_now_gem_price}";
        if (Roster.HomeOf(manager) is { } home)
            (imgFacilityProperty.Sprite, imgProperty.Sprite) = (home.FacilityIcon(), home.AttributeIcon());

        var owned = Roster.Owned(managerIdx);
        BuyBtn?.Active = owned is null;
        BuyBtn?.LooksLocked = !ManagerPurchase.IsOnSale;
        if (owned is null)
        {
            lockObj.Active |= !OnlyCardInfo;
            textLv.Text = "1";
            sliderCnt.Show("0");
            return false;
        }

        lockObj.Active = false;
        notiIcon.Active = ProjectUtility.IsPossibleLevelupManager(managerIdx);
        OnLevelUpRefresh = onLevelupCallback;

        int need = Roster.CardsToLevelUp(managerIdx);
        subscriptions.Add(owned.ManagerLvProperty.Subscribe(UpdateLv));
        subscriptions.Add(owned.ManagerCntProperty.Subscribe(cards => UpdateSlider(cards, need)));
        return true;
    }

    /// <summary>Shows the mileage card with the number held.</summary>
    public bool SetMilageData(int idx)
    {
        Reset(idx, isManager: false);
        lockObj.Active = false;
        BuyBtn?.Active = false;
        textName.Saying(Tables.Get<Item>().GetData(idx)?.name ?? "");
        sliderCnt.Show($"{Sys.Data.ItemCount(idx)}");
        return true;
    }

    public void SetSelect(bool value) => selectObj.Active = value;

    public void SetForceNotiActive(bool value) => notiIcon.Active = value;

    public void OnClickInfo()
    {
        // Refreshing a list may give this cell to another manager while the popup is still open.
        int manager = managerIdx;
        if (manager > 0)
            PopupManagerUpgrade.Open(manager, onRefresh: () => OnBuyRefresh?.Invoke(manager));
    }

    public void OnClickBuy()
    {
        int manager = managerIdx;
        ManagerPurchase.BuyNow(manager, () => OnBuyRefresh?.Invoke(manager));
    }

    private void Reset(int idx, bool isManager)
    {
        managerIdx = idx;
        subscriptions.Clear();
        OnLevelUpRefresh = null;
        card.SetData(idx);
        selectObj.Active = notiIcon.Active = false;
        badges.Active = isManager;
    }

    private void UpdateSlider(int cur, int max) => sliderCnt.Show(cur, max);

    private void UpdateLv(int lv)
    {
        textLv.Saying(Roster.IsAtMaxLevel(managerIdx) ? "str_popup_offline_max" : $"{lv}");
        OnLevelUpRefresh?.Invoke();
    }

    private void OnTap()
    {
        if ((IsLock ? OnClickCardLock : OnClickCard) is not { } answer)
            return;

        Kit.PlayClick();
        answer();
    }
}
