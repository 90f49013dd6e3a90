namespace Marvoli.Game;

/// <summary>
/// The result of a spin, which can be taken or staked on a second wheel of multipliers. It pays exactly once, however it is left.
/// </summary>
[UIEventPath("Event/{0}/PopupEventRouletteReward")]
public sealed partial class PopupEventRouletteReward : UIBase
{
    private const int NoChallenge = -1;

    private static readonly (int Group, int Order) TutorialChallenge = (1001, 5);

    /// <summary>The field that was drawn, for as long as it has not been paid.</summary>
    private EventGachaRandomData? prize;

    /// <summary>Tells one spin from the next, so that a late ad cannot challenge another's prize.</summary>
    private int spins;

    private bool isHandingOver;

    /// <summary>The multiplier that the challenge has drawn, or -1.</summary>
    public BigInteger ChallengeResultValue { get; private set; } = NoChallenge;

    public void Set(int order)
    {
        prize = Tables.Get<EventGachaRandom>()[Roulette.Row.random_idx, order];
        spins++;
        isHandingOver = false;
        ChallengeResultValue = NoChallenge;

        normalReward.Set(prize.Reward);
        throwReward.Set(prize.Reward);
        prizeName.Text = ProjectUtility.GetRewardString(prize.reward_type, prize.reward_idx);
        hintText.Saying("str_event_roulette_challenge_desc");
        OfferChoice(true);
        EnableChoice(false);
        collectBtn.Active = false;

        wheel.Show(challenge: false);
        wheel.Aim(order);
        spinAnimator.Play(RevealState);
    }

    /// <summary>Turns the wheel over to its multipliers, and lets the player choose.</summary>
    public void SetChallengeRewards()
    {
        wheel.Show(challenge: true);
        EnableChoice(true);
    }

    public void OnClickGetNormal() => Leave();

    public void OnClickChallenge()
    {
        if (prize is null)
            return;

        Sys.Plugins.AnalyticsProp.LogEvent("m_event_gacha_ads", [.. Standing, ("order", prize.order)]);
        OfferChoice(false);
        if (Roulette.IsTutorial)
        {
            ShowChallenge(Tables.Get<EventGachaRandom>()[TutorialChallenge]);
            return;
        }

        int asked = spins;
        Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.EventGacha, earned =>
        {
            if (asked != spins || prize is null)
                return;

            if (earned)
                RunRoulette();
            else
                OfferChoice(true);
        });
    }

    public void OnClickVIP()
    {
        OfferChoice(false);
        RunRoulette();
    }

    /// <summary>After a challenge the payout is presented first, and the popup hides when that is over.</summary>
    public override void Hide()
    {
        if (prize is null || isHandingOver || ChallengeResultValue <= 0)
        {
            Leave();
            return;
        }

        isHandingOver = true;
        var payout = PayoutOf(prize);
        bool isNewManager = IsManager(payout) && Sys.Data.FindManager(payout.rewardIdx) is null;
        Sys.UI.OpenUI<PopupReward>(popup => HandOver(payout, popup), () =>
        {
            if (isNewManager)
                PopupNewManager.Open(payout.rewardIdx);
            Leave();
        });
    }

    /// <summary>Pays whatever is still owed without further ceremony, and hides.</summary>
    public void Leave()
    {
        if (prize is { } owed)
        {
            prize = null;
            if (ChallengeResultValue <= 0)
                Sys.Plugins.AnalyticsProp.LogEvent("m_event_gacha_normal", Standing);
            Pay(PayoutOf(owed));
        }
        base.Hide();
    }

    protected override void OnCreate()
    {
        getNormalBtn.OnClick(OnClickGetNormal);
        adsBtn.OnClick(OnClickChallenge);
        vipBtn.OnClick(OnClickVIP);
        collectBtn.OnClick(Hide);
    }

    protected override void OnEnable() => Sys.Root.Backgrounding += Leave;

    protected override void OnDisable() => Sys.Root.Backgrounding -= Leave;

    private static (string, long)[] Standing => [("mission", Sys.Data.EventData.QuestLevel.Value), ("level", Roulette.Level)];

    private static bool IsManager(Config.RewardItemData reward) => reward.rewardType == (int)Config.RewardType.Manager;

    /// <summary>Flights and the reward popup pay currencies and items, but only show cards.</summary>
    private static void GrantCards(Config.RewardItemData reward)
    {
        if (IsManager(reward))
            Sys.User.SetReward(reward.rewardType, reward.rewardIdx, reward.rewardValue);
    }

    private static void Pay(Config.RewardItemData reward)
    {
        GrantCards(reward);
        ProjectUtility.PlayGoodsEffect(Screen.Center, reward.rewardType, reward.rewardIdx, reward.rewardValue, ispopup: true);
    }

    private Config.RewardItemData PayoutOf(EventGachaRandomData field) =>
        field.Reward with { rewardValue = field.reward_value * BigInteger.Max(ChallengeResultValue, 1) };

    /// <summary>The reward popup takes the debt over, unless it was paid while that popup was loading.</summary>
    private void HandOver(Config.RewardItemData payout, PopupReward popup)
    {
        bool isOwed = prize is not null;
        prize = null;
        if (isOwed)
            GrantCards(payout);
        popup.Set(payout.rewardType, payout.rewardIdx, payout.rewardValue, showProduction: isOwed);
    }

    private void RunRoulette()
    {
        var wheels = Tables.Get<EventGachaRandom>();
        int group = Roulette.Row.random_idx_challange;
        ShowChallenge(wheels[group, wheels.GetRandomReward(group)]);
    }

    private void ShowChallenge(EventGachaRandomData field)
    {
        ChallengeResultValue = field.reward_value;
        challengeResultText.Text = $"x{Utility.CalculateMoneyToString(field.reward_value)}";
        challengeResultBg.Color = Roulette.ColorOf(field.reward_value);
        wheel.Aim(field.order);
        spinAnimator.SetTrigger(RewardState(Math.Clamp(field.jackpot_grade, 1, TopGrade)));
    }

    private void ShowPayout()
    {
        if (prize is null)
            return;

        normalReward.Set(PayoutOf(prize));
        normalReward.Punch();
        hintText.Saying(Localize.Format("str_event_roulette_multiplied", ChallengeResultValue));
        collectBtn.Active = true;
    }

    private void OfferChoice(bool offered)
    {
        bool isFree = Sys.Shop.VIP && !Roulette.IsTutorial;
        getNormalBtn.Active = throwReward.Active = offered;
        adsBtn.Active = offered && !isFree;
        vipBtn.Active = offered && isFree;
        challengeObj.Active = !offered;
    }

    private void EnableChoice(bool enabled) => getNormalBtn.Interactable = adsBtn.Interactable = vipBtn.Interactable = enabled;
}
