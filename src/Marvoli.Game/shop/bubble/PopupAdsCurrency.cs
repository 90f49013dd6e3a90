/*
 * Offers the reward that FlyADSystem rolled and hands it out. Set holds the bubble, copies the
 * roll and fills the view; each button then ends in Take, which grants the reward, notes it in
 * receiveReward and hides the popup. OnHideAfter reads that flag to decide whether the bubble
 * leaves or flies on.
 */
namespace Marvoli.Game;

/// <summary>The bubble's offer: its reward for an ad, or twice the reward for gems.</summary>
[UIPath("UI/Popup/PopupAdsCurrency")]
[UIEventPath("Event/{0}/PopupAdsCurrency")]
public sealed partial class PopupAdsCurrency : UIBase
{
    private int rewardType;
    private int rewardIdx;
    private int consumeCash;
    private FlyAds? flyObj;
    private bool receiveReward;

    public BigInteger rewardCnt { get; private set; }

    public void Set(FlyAds bubble)
    {
        var rolled = Sys.FlyAds;
        (flyObj, bubble.IsStop, receiveReward) = (bubble, true, false);
        (rewardType, rewardIdx) = (rolled.rewardType, rolled.rewardIdx);
        // Money is rolled without a count, so its amount is worked out now, from what the player
        // earns at this moment.
        bool isMoney = (Config.CurrencyID)rewardIdx is Config.CurrencyID.Money or Config.CurrencyID.EventMoney;
        rewardCnt = isMoney ? ProjectUtility.GetOfflineValue(rolled.adfly_reward_coin_value) : rolled.rewardCnt;

        RewardText.Text = Utility.CalculateMoneyToString(rewardCnt);
        RewardIcon.Sprite = ProjectUtility.GetRewardIconImg(rewardType, rewardIdx);
        rewardName.Text = ProjectUtility.GetRewardString(rewardType, rewardIdx);
        CashText.Text = $"{consumeCash}";
        // With nothing to double, the gem button is off, so that no gems are paid for a reward of
        // 0.
        CashBtn.Interactable = rewardCnt > 0;
        GetVipBtn.Active = Sys.Shop.VIP;
        AdsBtn.Active = VipBanner.Active = !Sys.Shop.VIP;
    }

    public void ResetReward()
    {
        // Runs Set again with the same bubble and roll, which swaps the ad button for the VIP one
        // once VIP is owned. A bubble destroyed in the meantime is left alone.
        if (flyObj is { IsDestroyed: false })
            Set(flyObj);
    }

    public void RefreshVipBanner() => ResetReward();

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        // The wait for the next bubble starts again here, whether or not the reward was taken.
        Sys.FlyAds.ResetCoolTime(false);
        flyObj?.IsStop = false;
        if (receiveReward)
            flyObj?.Active = false;
    }

    protected override void OnCreate()
    {
        // Has to be read before Set, which writes it on the gem button.
        consumeCash = Define.Get("adfly_gem_price");
        AdsBtn.OnClick(OnClickAds);
        CashBtn.OnClick(OnClickCash);
        GetVipBtn.OnClick(OnClickGetVip);
        DimBtn.OnClick(OnClickDim);
        VipBanner.OnRefreshVipCheck = RefreshVipBanner;
    }

    /// <summary>The second click of a double click on the bubble lands here.</summary>
    private void OnClickDim()
    {
        if (Phase == UIPhase.Shown)
            Hide();
    }

    private void OnClickAds() => Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Adfly, earned =>
    {
        // An ad that earned nothing leaves the popup open, so the player can try again or pay.
        if (!earned)
            return;

        Sys.Plugins.AnalyticsProp.LogEvent("m_adfly_type", ("stage", Sys.Data.StageData.StageIdx), ("type", rewardType));
        Take(times: 1);
    });

    private void OnClickCash()
    {
        // A failed payment grants nothing and leaves the popup open. A paid one turns a reward of
        // 10 into 20.
        if (Checkout.TryPayGems(consumeCash, GemUse.BubbleDouble))
            Take(times: 2);
    }

    private void OnClickGetVip() => Take(times: 1);

    /// <summary>An item is granted at once, a currency when its icon lands. The hiding popup takes no second click.</summary>
    private void Take(int times)
    {
        bool isItem = rewardType == (int)Config.RewardType.Item;
        if (isItem)
            Sys.User.SetReward(rewardType, rewardIdx, rewardCnt * times);
        ProjectUtility.PlayGoodsEffect(Screen.Center, rewardType, rewardIdx, rewardCnt * times, ispopup: true, reward: !isItem);
        // Set before Hide, because OnHideAfter reads it to take the bubble away.
        receiveReward = true;
        Hide();
    }
}
