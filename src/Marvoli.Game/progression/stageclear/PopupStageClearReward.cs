/*
 * Leads the player out of a cleared stage. SetData has to run first, as it takes the report that
 * the figures are read from. NextStageClear then moves step forward with each tap, and the
 * FillChest routine keeps checking step, because a tap may open the chest while it is still
 * running. Closing ends in OnHideAfter, which changes the stage once, whichever step was reached.
 */
using System.Collections;

namespace Marvoli.Game;

/// <summary>
/// The farewell to a stage, in three taps: its figures pour into the star chest, the chest opens, and the next stage begins.
/// The clear reward is only shown here; the change of stage grants it.
/// </summary>
[UIPath("UI/Popup/PopupStageClearReward")]
public sealed partial class PopupStageClearReward : UIBase
{
    /// <summary>
    /// Each figure counts down for 0.7 seconds and the next starts 0.35 after it, so neighbours
    /// overlap. The five starts fall at 0, 0.35, 0.7, 1.05 and 1.4, and the last ends at 2.1.
    /// </summary>
    private const float DeclineTime = 0.7f;
    private const float ActionGapTime = 0.35f;
    private const float SwitchCloseAnimTime = 1.7f;
    private const float ChestDelay = 1;
    private const float RewardDelay = 1;
    private const int StageClearInterstitialIdx = 1;

    private StageReport report = null!;
    private Step step;

    /// <summary>The figures of the summary, in the order in which they are counted down.</summary>
    public enum DeclineAnimStatus { ClearTime, SumFacility, SumManagerLv, FacilityBenefit, ProductMoneySum }

    private enum Step { Summary, Counting, Opened, Left }

    /// <summary>Each figure of the summary, with what it reads now.</summary>
    internal IEnumerable<(BigInteger Value, string Shown)> Figures =>
        Enum.GetValues<DeclineAnimStatus>().Select(FigureOf).Select(figure => (figure.Value, figure.Label.Text));

    public void SetData()
    {
        int stageIdx = Sys.StageIdx;
        step = Step.Summary;
        report = StageReport.Take();

        AdFrontText.Active = !Sys.Shop.VIP && Sys.Quests.interstitial_appear_stage <= stageIdx;
        StageClearImg.Sprite = ToyLook.OfStage(stageIdx);
        ClearStageText.Text = ClearStageText2.Text = StageName(stageIdx);
        NextToBtn.Label.Text = StageName(stageIdx + 1);
        foreach (var figure in Enum.GetValues<DeclineAnimStatus>().Select(FigureOf))
            figure.Label.Text = figure.Text(figure.Value);
        // Overwrites what the loop wrote, which had passed through a BigInteger and lost its
        // fraction: 2.75 would read 2, and here reads x2.75.
        SumProductMoneyText.Text = FormattableString.Invariant($"x{report.FacilityBenefitSum:0.##}");

        if (Tables.Get<StageSet>().GetData(stageIdx) is { } stage)
            ShowRewards(stage, Tables.Get<StageSet>().GetData(stageIdx + 1));
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        if (step == Step.Left)
            return;

        // Set before the stage changes, so that a second call cannot advance it again.
        step = Step.Left;
        Sys.InGame.NextGameStage(false);
        Sys.Badges.ChangeOnceNotification(NotificationCategory.ShowCase, true);
        // Read after the stage change. If StageIdx has gone up by one, this agrees with the test
        // in SetData: with a threshold of 3 and stage 3 just cleared, 3 <= 3 announced the ad and
        // 3 < 4 asks for it.
        if (Sys.Quests.interstitial_appear_stage < Sys.StageIdx)
            ProjectUtility.ShowInterstitial(StageClearInterstitialIdx);
    }

    protected override void OnCreate()
    {
        TapToContinueBtn.OnClick(NextStageClear);
        NextToBtn.OnClick(NextStageClear);
    }

    private static string StageName(int stageIdx) => Localize.Format("str_stage_clear_production1", stageIdx);

    private void ShowRewards(StageSetData stage, StageSetData? next)
    {
        RewardImg.Sprite = ProjectUtility.GetRewardIconImg(stage.clear_reward_type, stage.clear_reward_idx);
        RewardValueText.Text = $"x{stage.clear_reward_value}";
        if (next is null)
            return;

        BenefitValueText.Text = $"x{ValueFactor(stage)}";
        BenefitDescValueText.Saying("str_next_stage_desc2", ValueFactor(next));

        // Turns hundredths into a factor: 150 gives 1.5 and 200 gives 2. The decimal divisor keeps
        // the fraction.
        static string ValueFactor(StageSetData row) => FormattableString.Invariant($"{row.stage_value_increment / 100m:#.##}");
    }

    private void NextStageClear()
    {
        // Each case changes step before its work starts, because PlayChest acts only while it is
        // Counting. Once it is Left, no case matches and taps do nothing.
        switch (step)
        {
            case Step.Summary:
                step = Step.Counting;
                StartRoutine(FillChest());
                break;
            case Step.Counting:
                step = Step.Opened;
                OpenChest();
                break;
            case Step.Opened:
                Hide();
                break;
        }
    }

    // The second tap may come at any time: the figures still count down to their ends, but the chest stays open.
    private IEnumerator FillChest()
    {
        scenes.Play("Switch");
        SoundPlayer.Instance.PlaySound("whoosh");
        yield return Wait.Seconds(ChestDelay);
        PlayChest(StarChest.Arrive);
        yield return Wait.Seconds(SwitchCloseAnimTime - ChestDelay);

        PlayChest(StarChest.Exchange);
        foreach (var status in Enum.GetValues<DeclineAnimStatus>())
        {
            if (status == DeclineAnimStatus.SumFacility && step == Step.Counting)
                EffectObj.Play();
            DeclineAnim(status);
            yield return Wait.Seconds(ActionGapTime);
        }
        yield return Wait.Seconds(DeclineTime - ActionGapTime);

        // The chest was opened in the meantime, and Insert would disturb the Reward scene.
        if (step != Step.Counting)
            yield break;

        EffectObj.Stop();
        scenes.Play("Insert");
        PlayChest(StarChest.Full);
    }

    private void PlayChest(string animation)
    {
        if (step == Step.Counting)
            chestSkeleton.Animator.Play(animation);
    }

    private void OpenChest()
    {
        // After this tap FillChest leaves early and no longer stops the stream itself. The chest
        // is played directly, as PlayChest does nothing once step is Opened.
        EffectObj.Stop();
        TapToContinueBtn.Active = false;
        chestSkeleton.Animator.Play(StarChest.Open);
        After(RewardDelay, () => scenes.Play("Reward"));
    }

    private void DeclineAnim(DeclineAnimStatus status)
    {
        var figure = FigureOf(status);
        // A figure of zero or less keeps its text. So does a benefit factor below 1, as its whole
        // part is 0.
        if (figure.Value <= 0)
            return;

        SoundPlayer.Instance.PlaySound("coin");
        figure.Label.Punch();
        figure.Label.Animate(DeclineTime, elapsed =>
        {
            // Multiplies before dividing: at elapsed 0.5 a 7 becomes 7 * 50 / 100 = 3, while 50 /
            // 100 first would give 0.
            var left = figure.Value * (int)((1 - elapsed) * 100) / 100;
            figure.Label.Text = left > 0 ? figure.Text(left) : "0";
        });
    }

    /// <summary>
    /// Needs the report from SetData. The last arm takes ProductMoneySum and whatever else is not
    /// named, so a new status needs an arm of its own.
    /// </summary>
    private Figure FigureOf(DeclineAnimStatus status) => status switch
    {
        DeclineAnimStatus.ClearTime =>
            new(StageClearTimeText, report.ClearTime, seconds => Utility.GetTimeStringFormattingShort((int)seconds)),
        DeclineAnimStatus.SumFacility => new(SumFacilityLvText, report.FacilityLvSum, levels => $"{levels}"),
        DeclineAnimStatus.SumManagerLv => new(SumUserManagerLevelText, report.ManagerLvSum, levels => $"{levels}"),
        DeclineAnimStatus.FacilityBenefit =>
            new(SumProductMoneyText, new BigInteger(report.FacilityBenefitSum), factor => $"{factor}"),
        _ => new(ProfitSumText, report.ProdcutMoneySum, Utility.CalculateMoneyToString),
    };

    /// <summary>One line of the summary, and how its number is written.</summary>
    private sealed record Figure(Label Label, BigInteger Value, Func<BigInteger, string> Text);
}
