/*
 * Runs the exchange on one page, where an offer is chosen, paid for, waited for and received
 * without a second sheet. A press on a tile goes to CurrentSelectTrade, which marks the tile,
 * loads the selection panel and previews the offer. The push then either pays through the panel
 * or, for the free mileage offer, grants the reward directly. Set returns the page to its
 * unselected state and shows pending results, if there are any.
 */
namespace Marvoli.Game;

/// <summary>
/// The card exchange on one page, with a free offer of mileage cards. The game opens <see cref="RevisePopupManagerExchange"/>
/// in its place.
/// </summary>
[UIPath("UI/Popup/PopupManagerExchange")]
public sealed partial class PopupManagerExchange : ExchangePopup
{
    public IEnumerable<ItemCardExchange> Tiles => CardExchangeRect.Children.OfType<ItemCardExchange>();

    protected override ExchangePanel Panel => SelectCardExChange;

    /// <summary>
    /// Only the first result is examined and it stands for the whole exchange; an empty list counts
    /// as no material.
    /// </summary>
    private static bool IsMaterialPending => ExchangeSysytem.Results is [var first, ..] && ExchangeSysytem.IsMaterial(first);

    public override void Set()
    {
        // The order matters. ClearData hides ExchangeCard, and ShowResults must come afterwards to
        // bring it back for a pending material. A selection kept from before would also hold
        // ChangeWait_obj open, since ShowStatus looks at the basket.
        ClearData();
        base.Set();
        ShowResults(ExchangeSysytem.Results);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var offer in Offers)
            CardExchangeRect.Add(new ItemCardExchange(Theme, offer).OnClick(() => CurrentSelectTrade(offer)));

        InCreaseCard_btn.OnClick(OnClickIncrease);
        ReductuionCard_btn.OnClick(Panel.OnClickReduction);
        AutoSelect_btn.OnClick(OnclickAutoSelect);
        Push_btn.OnClick(OnClickPush);
        // The free buttons share the handler of the push button, which tells the cases apart by
        // the offer in the basket and not by the button pressed.
        Milage_btn.OnClick(OnClickPush);
        Milage_Vipbtn.OnClick(OnClickPush);
        Ad_btn.OnClick(OnClickAdWatch);
        // This only ends the wait; the results are still taken with ArriveNormal_btn.
        Vip_btn.OnClick(ExchangeSysytem.EndWait);
        ArriveNormal_btn.OnClick(OnCLickArrive);
        MultiSearch_btn.OnClick(OnClickMultiple);
    }

    protected override void ShowStatus()
    {
        bool isWaiting = CurrentStatus == ExchangeStatus.EXCHANGING;
        Soldout_obj.Active = CurrentStatus != ExchangeStatus.NONE;
        // The same box serves a pending exchange and the preview of a chosen offer, so either is
        // enough to show it.
        ChangeWait_obj.Active = Soldout_obj.Active || Panel.Basket.SelectData is not null;
        Empty_obj.Active = !ChangeWait_obj.Active;
        ArriveNormal_btn.Active = CurrentStatus == ExchangeStatus.COMPLETEEXCHANGEING;
        Vip_btn.Active = isWaiting && Sys.Shop.VIP && !ExchangeSysytem.IsBeingTaught;
        Ad_btn.Active = isWaiting && !Vip_btn.Active;
        // With nothing pending, stateText holds the description that CurrentSelectTrade wrote for
        // the chosen offer, and going on would overwrite it.
        if (!Soldout_obj.Active)
            return;

        stateText.Saying((isWaiting, IsMaterialPending) switch
        {
            (true, true) => "str_manager_exchange_button_desc_1",
            (true, false) => "str_manager_exchange_text_waiting",
            (false, true) => "str_manager_exchange_button_desc_2",
            (false, false) => "str_manager_exchange_text_complet",
        });
    }

    protected override void ShowTime(string time) => GetTimer_text.Text = time;

    private static void OnClickMultiple() => Sys.UI.OpenUI<PopupMultipleCheck>(
        popup => popup.Set(Sys.Data.ExchangeData.exchangeIdxs, Sys.Data.ExchangeData.exchangeCount),
        targetEventStage: ProjectUtility.GetRunStage());

    private void ClearData() => CurrentSelectTrade(null);

    /// <summary>
    /// Passing null clears the selection. The preview part is then skipped, and the text and timer
    /// keep their old content inside a box that ShowStatus hides when nothing is pending.
    /// </summary>
    private void CurrentSelectTrade(ManagerExchangeData? offer)
    {
        // With no offer the comparison is against null, which no idx equals, so the loop takes the
        // frame off each tile.
        foreach (var tile in Tiles)
            tile.SelectFrameToggle(tile.ExchangeCardidx == offer?.idx);

        bool isFree = offer is not null && ExchangeSysytem.IsFreeMileage(offer.idx);
        SelectCardExChange.Set(offer);
        Push_btn.Active = !isFree;
        Milage_Vipbtn.Active = isFree && Sys.Shop.VIP;
        Milage_btn.Active = isFree && !Sys.Shop.VIP;
        ExchangeCard.Active = offer is not null;
        if (offer is null)
            return;

        ExchangeCard.Sprite = Config.GetDynamicImg(offer.icon);
        stateText.Saying(offer.desc);
        ShowTime(Utility.GetTimeStringFormattingShort(isFree ? 0 : offer.time));
        // The status is refreshed after the panel has its offer, because ShowStatus reads the
        // basket's SelectData to decide whether the preview box appears.
        ShowStatus();
    }

    /// <summary>
    /// Picks at most one view: a pending material shows its icon, one card shows itself, several
    /// cards show the search button that opens the full list, and an empty list shows none.
    /// </summary>
    private void ShowResults(List<int> results)
    {
        ExchangeCard.Active = IsMaterialPending;
        Result_card_obj.Active = !IsMaterialPending && results.Count == 1;
        MultiSearch_btn.Active = !IsMaterialPending && results.Count > 1;
        // Indexing is valid because IsMaterialPending requires a first result in the same list
        // that Set passes in. For a material that result is the idx of its exchange row, whose
        // icon is used.
        if (IsMaterialPending)
            ExchangeCard.Sprite = Config.GetDynamicImg(Tables.Get<ManagerExchange>()[results[0]].icon);
        else if (Result_card_obj.Active)
            Result_card_obj.SetData(results[0], OnlyCardInfo: true);
    }

    /// <summary>Here a higher count releases the chosen cards, as a lower one does.</summary>
    private void OnClickIncrease()
    {
        Panel.Basket.AllClearSelect();
        Panel.OnClickIncrease();
    }

    private void OnclickAutoSelect() => Panel.Basket.FullClickAutoSelect();

    private void OnCLickArrive() => Receive(ArriveNormal_btn);

    private void OnClickPush()
    {
        var basket = Panel.Basket;
        if (ExchangeSysytem.IsFreeMileage(basket.CurrentSelectTradeidx))
        {
            TakeFreeMileage();
            return;
        }

        Sys.Plugins.AnalyticsProp.LogEvent("m_card_exchange",
            ("stage", Sys.Data.StageData.StageIdx), ("idx", basket.CurrentSelectTradeidx), ("count", basket.SelectCount));
        Panel.PushClick();
    }

    /// <summary>
    /// A VIP is granted the mileage at once, while others get it through the ad callback, which
    /// grants nothing when earned is false.
    /// </summary>
    private void TakeFreeMileage()
    {
        if (Sys.Shop.VIP)
            GrantMileage(true);
        else
            Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Exchange, GrantMileage);
    }

    private void GrantMileage(bool earned)
    {
        if (!earned || IsDestroyed)
            return;

        Sys.Exchange.ResetADCardtime();
        Sys.User.SetReward(Config.RewardType.Item, ExchangeBasket.MileageIdx, Sys.Exchange.manager_exchange_ads_reward_value);
        // Set runs last so that the page is redrawn with the reward already given and the free
        // offer no longer selected.
        Set();
    }
}
