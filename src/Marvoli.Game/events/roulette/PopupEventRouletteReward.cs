namespace Marvoli.Game;

/// <summary>
/// The result of a spin, which can be taken or staked on a second wheel of multipliers. It pays exactly once, however it is left.
/// </summary>
[UIEventPath("Event/{0}/PopupEventRouletteReward")]
public sealed partial class PopupEventRouletteReward : UIBase
{
    private const int NoChallenge = -1;

    private static readonly (int Group, int Order) TutorialChallenge = (1001, 5);

    /// <summary>The prize and what a challenge has added. Owed from their draw on, so that no save holds the price alone.</summary>
    private readonly List<OwedGrant> winnings = [];

    /// <summary>The prize before any multiplier, until the player has taken it.</summary>
    private Config.RewardItemData? normalRewardSt;

    private int rewardOrder;

    /// <summary>Tells one spin from the next, so that a late ad cannot challenge another's prize.</summary>
    private int spins;

    private bool isHandingOver;
    private bool isNewManager;

    /// <summary>The multiplier that the challenge has drawn, or -1.</summary>
    public BigInteger ChallengeResultValue { get; private set; } = NoChallenge;

    public void Set(int order)
    {
        var prize = Tables.Get<EventGachaRandom>()[Roulette.Row.random_idx, order].Reward;
        (normalRewardSt, rewardOrder) = (prize, order);
        spins++;
        isHandingOver = false;
        isNewManager = IsManager(prize) && Sys.Data.FindManager(prize.rewardIdx) is null;
        winnings.Clear();
        Win(times: 1);
        ChallengeResultValue = NoChallenge;

        normalReward.Set(prize);
        throwReward.Set(prize);
        prizeName.Text = ProjectUtility.GetRewardString(prize.rewardType, prize.rewardIdx);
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
        if (normalRewardSt is null)
            return;

        Sys.Plugins.AnalyticsProp.LogEvent("m_event_gacha_ads", [.. Standing, ("order", rewardOrder)]);
        OfferChoice(false);
        if (Roulette.IsTutorial)
        {
            ShowChallenge(Tables.Get<EventGachaRandom>()[TutorialChallenge]);
            return;
        }

        int asked = spins;
        Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.EventGacha, earned =>
        {
            if (asked != spins || normalRewardSt is null)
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

    protected internal override bool SettlesOnClose => true;

    /// <summary>The winnings go at once, without the payout's ceremony.</summary>
    protected internal override void SettleForLeaving() => Leave();

    /// <summary>After a challenge the payout is presented first, and the popup hides when that is over.</summary>
    public override void Hide()
    {
        if (normalRewardSt is not { } prize || isHandingOver || ChallengeResultValue <= 0)
        {
            Leave();
            return;
        }

        isHandingOver = true;
        var payout = PayoutOf(prize);
        Sys.UI.OpenUI<PopupReward>(
            popup => popup.Set(payout.rewardType, payout.rewardIdx, payout.rewardValue, showProduction: false),
            () =>
            {
                Leave();
                if (isNewManager)
                    PopupNewManager.Open(payout.rewardIdx);
            });
    }

    /// <summary>Sends the winnings on their way without further ceremony, and hides.</summary>
    public void Leave()
    {
        if (normalRewardSt is { } taken)
        {
            normalRewardSt = null;
            if (ChallengeResultValue <= 0)
                Sys.Plugins.AnalyticsProp.LogEvent("m_event_gacha_normal", Standing);
            Deliver(PayoutOf(taken), [.. winnings]);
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

    private static (string, long)[] Standing => [("mission", Sys.Data.EventData.QuestLevel.Value), ("level", Roulette.Level)];

    private static bool IsManager(Config.RewardItemData reward) => reward.rewardType == (int)Config.RewardType.Manager;

    /// <summary>Cards are the player's at once, anything else when its icon lands.</summary>
    private static void Deliver(Config.RewardItemData payout, List<OwedGrant> grants)
    {
        void Pay() => grants.ForEach(grant => grant.Pay());

        if (IsManager(payout))
            Pay();
        ProjectUtility.PlayGoodsEffect(
            Screen.Center, payout.rewardType, payout.rewardIdx, payout.rewardValue, OnEnd: Pay, ispopup: true, reward: false);
    }

    private void Win(BigInteger times)
    {
        if (normalRewardSt is { } won && times > 0)
            winnings.Add(Sys.Owed.Owe(() => Sys.User.SetReward(won.rewardType, won.rewardIdx, won.rewardValue * times)));
    }

    private Config.RewardItemData PayoutOf(Config.RewardItemData prize) =>
        prize with { rewardValue = prize.rewardValue * BigInteger.Max(ChallengeResultValue, 1) };

    private void RunRoulette()
    {
        var wheels = Tables.Get<EventGachaRandom>();
        int group = Roulette.Row.random_idx_challange;
        ShowChallenge(wheels[group, wheels.GetRandomReward(group)]);
    }

    private void ShowChallenge(EventGachaRandomData field)
    {
        ChallengeResultValue = field.reward_value;
        Win(ChallengeResultValue - 1);
        challengeResultText.Text = $"x{Utility.CalculateMoneyToString(field.reward_value)}";
        challengeResultBg.Color = Roulette.ColorOf(field.reward_value);
        wheel.Aim(field.order);
        spinAnimator.SetTrigger(RewardState(Math.Clamp(field.jackpot_grade, 1, TopGrade)));
    }

    private void ShowPayout()
    {
        if (normalRewardSt is not { } prize)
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
