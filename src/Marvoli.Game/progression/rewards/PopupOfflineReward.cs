/*
 * Turns seconds of absence into a held reward and keeps two pages in step with it. Set starts a
 * reward, ShowEarnings works out its amount and status, and Refresh draws the state that results.
 * The buttons change that state and redraw; only closing the popup, or calling Set again, leads to
 * Pay. CurrentStatus picks the page, while IsDoubled and adWasOffered decide which extras are
 * still offered.
 */
namespace Marvoli.Game;

/// <summary>Pays what the line earned while the player was away, and offers a higher cap to one who has reached it.</summary>
[UIEventPath("Event/{0}/OfflineReward")]
[UIPath("UI/Popup/OfflineReward")]
public sealed partial class PopupOfflineReward : PayoutPopup
{
    /// <summary>The seconds really spent away, which may exceed the cap.</summary>
    private int ExcedTime;

    private BigInteger earnings;
    private bool adWasOffered;

    public enum OfflineStatus { OFFLINE_REWARNOTMAX, OFFLINE_REWARDMAX, OFFLINE_BUYPOPUP, OFFLINE_GETVIP }

    public OfflineStatus CurrentStatus { get; private set; }

    /// <summary>What closing the popup will pay.</summary>
    public BigInteger RewardValue => WithDoubling(earnings);

    public void Set(int secondsAway)
    {
        // Must come first: it may pay the reward still held, and Pay reads the old earnings. It
        // also clears IsDoubled for the new one.
        BeginReward();
        ExcedTime = secondsAway;
        ShowEarnings();
    }

    protected override void OnCreate()
    {
        GetReward_btn.OnClick(Hide);
        AdReward_btn.OnClick(OnClickAd);
        Vip_btn.OnClick(Double);
        MaxGuageIncease_btn.OnClick(OnClickIncease);
        Exit_btn.OnClick(ShowEarnings);
        Product_btn.OnClick(OnClickProduct);
        VipBanner_obj.OnRefreshVipCheck = ShowEarnings;
    }

    protected override void Refresh()
    {
        bool isVip = Sys.Shop.VIP, isCapped = CurrentStatus != OfflineStatus.OFFLINE_REWARNOTMAX;
        Product_obj.Active = CurrentStatus == OfflineStatus.OFFLINE_BUYPOPUP;
        Main_obj.Active = !Product_obj.Active;

        OfflineTimeText.Text = Utility.GetTimeStringFormattingShort(ExcedTime);
        OfflineTimeText.Color = Config.GetTextColor(isCapped ? "Default_Red" : "Default_Brown");
        // The cast keeps the fraction: 1800 seconds of a 7200 second cap give 0.25, where whole
        // numbers would give 0.
        OfflineRewardGuage.Value = (float)ExcedTime / OfflineEarnings.Cap;
        OfflineRewardGuage.Filling.Color = Sys.Shop.OfflineVIP ? Palette.Gold : Palette.Violet;
        OfflineRewardGuage.Label.Text = isCapped ? Localize.Get("str_popup_offline_max") : OfflineTimeText.Text;
        capText.Text = Utility.GetTimeHour(OfflineEarnings.Cap);
        OfflineRewardText.Text = Utility.CalculateMoneyToString(RewardValue);
        OfflineRewardText.Colored(AmountColor).Punch();

        MaxTimeText.Active = isCapped && !Sys.Shop.OfflineVIP;
        MaxGuageIncease_btn.Active = MaxTimeText.Active && !IsDoubled && !adWasOffered;
        AdReward_btn.Active = !isVip && !IsDoubled && !adWasOffered;
        Vip_btn.Active = isVip && !IsDoubled;
        VipBanner_obj.Active = !isVip;
    }

    protected override void Pay()
    {
        // Saved together with the money, so that a crash cannot pay the same absence again.
        Sys.InGame.HasOpenAbsence = false;
        OfflineEarnings.NotePresence();
        ProjectUtility.PlayGoodsEffect(Screen.Center, (int)Config.RewardType.Currency, (int)Sys.User.MoneyID, RewardValue);
    }

    private static ShopVipData? CapProduct => Tables.Get<ShopVip>().GetData(ShopSystem.ShopOfflineVipTableIdx);

    /// <summary>
    /// Reads the cap anew on each call, so it also serves as the callback of a purchase or a VIP
    /// check. With 9000 seconds away and a cap of 7200, earnings cover 7200 and the status is
    /// capped; were the cap 10800, all 9000 would count. An absence equal to the cap is capped.
    /// Doubling survives a recount, as RewardValue applies it afterwards.
    /// </summary>
    private void ShowEarnings()
    {
        int cap = OfflineEarnings.Cap;
        CurrentStatus = ExcedTime < cap ? OfflineStatus.OFFLINE_REWARNOTMAX : OfflineStatus.OFFLINE_REWARDMAX;
        earnings = ProjectUtility.GetAbsenceValue(Math.Min(ExcedTime, cap));
        adWasOffered = false;
        Refresh();
    }

    private void OnClickIncease()
    {
        CurrentStatus = OfflineStatus.OFFLINE_BUYPOPUP;
        CurMaxTimeText.Text = Utility.GetTimeHour(OfflineEarnings.Cap);
        VipMaxTimeText.Text = Utility.GetTimeHour(OfflineEarnings.RaisedCap);
        Product_btn.Label.Text = Sys.Store.PriceOf(CapProduct?.product_id ?? "") ?? Localize.Get("str_offline_offer_buy");
        Refresh();
    }

    private void OnClickAd()
    {
        // Set before the ad starts, so that each redraw from here on leaves the button out;
        // ShowEarnings clears it.
        adWasOffered = true;
        DoubleByAd(KsMaxProp.AdRewardType.Offline);
        Refresh();
    }

    private void OnClickProduct()
    {
        if (CapProduct is { } product)
            Sys.Shop.InappPurchase(product.product_id, product.idx, false, ShowEarnings,
                () => PopupToastmessage.Open("str_purchase_failure"));
    }
}
