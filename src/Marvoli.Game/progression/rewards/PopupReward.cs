namespace Marvoli.Game;

/// <summary>
/// Hands over one reward. Currencies and items are paid by it; a card is only shown, and granted by the opener.
/// </summary>
[UIPath("UI/Popup/Reward")]
public sealed partial class PopupReward : PayoutPopup
{
    private Config.RewardItemData reward;
    private bool grants;
    private bool offersBonus;

    /// <param name="showProduction">The reward flies to its counter and is granted. Without it nothing is paid.</param>
    /// <param name="showBonus">Offers to double the reward, from the second stage on.</param>
    public void Set(int rewardType, int rewardIdx, BigInteger rewardCnt, bool showProduction = true, bool showBonus = false)
    {
        BeginReward();
        reward = new Config.RewardItemData(rewardType, rewardIdx, rewardCnt);
        grants = showProduction;
        offersBonus = showBonus && Sys.StageIdx != Config.FirstStage;

        card.Active = rewardType == (int)Config.RewardType.Manager;
        icon.Active = !card.Active;
        if (card.Active)
            card.SetData(rewardIdx, false);
        else
            icon.Sprite = ProjectUtility.GetRewardIconImg(rewardType, rewardIdx);
        rewardName.Text = ProjectUtility.GetRewardString(rewardType, rewardIdx);
        Refresh();
    }

    protected override void OnCreate()
    {
        receiveBtn.OnClick(OnClickReceive);
        ADBtn.OnClick(OnClickReceiveAD);
        VIPBtn.OnClick(Double);
        GotoVIPBtn.OnRefreshVipCheck = Refresh;
    }

    protected override void Refresh()
    {
        bool isVip = Sys.Shop.VIP, canDouble = offersBonus && !IsDoubled;
        VIPBtn.Active = canDouble && isVip;
        ADBtn.Active = GotoVIPBtn.Active = canDouble && !isVip;
        receiveBtn.Active = !VIPBtn.Active;
        FrontAdText.Active = Sys.Quests.IsActiveAdFront && !isVip;

        UpdateCntText();
    }

    protected override void Pay()
    {
        Log.Info("reward on");
        if (grants)
        {
            ProjectUtility.PlayGoodsEffect(Screen.Center, reward.rewardType, reward.rewardIdx, WithDoubling(reward.rewardValue),
                ispopup: reward.rewardType == (int)Config.RewardType.Item);
        }
    }

    private void UpdateCntText()
    {
        count.Text = RewardText.Count(reward.rewardType, reward.rewardIdx, WithDoubling(reward.rewardValue));
        count.Colored(AmountColor).Punch();
    }

    private void OnClickReceive() => Hide();

    // The rewarded ad takes the place of the interstitial that would follow the claim.
    private void OnClickReceiveAD() => DoubleByAd(KsMaxProp.AdRewardType.Quest, () => Sys.Quests.IsActiveAdFront = false);
}
