/*
 * Shows how far the claimed quests of the stage have come, reading the count from Sys.Quests and
 * the goal from the stage's row. OnCreate fills in the texts and reward without animation, while
 * SetProgress animates the meter and switches between the progress and clear halves. The button of
 * the clear half leads to OpenClearPopup.
 */
namespace Marvoli.Game;

/// <summary>Claimed quests against the number that clears the stage. Once they suffice, it turns into the way onward.</summary>
public sealed partial class StageProgressBar : Node
{
    private const float FillSeconds = 0.7f;

    public StageProgressBar()
    {
        // Has to come first, since it creates the button subscribed to below.
        Build();
        nextStageBtn.Clicked += OpenClearPopup;
    }

    private static StageSetData? Stage => Sys.Data.StageData.Row;
    private static bool IsLastStage => Sys.StageIdx >= ProjectUtility.MaxStageIdx();

    public void RefreshText()
    {
        StageText.Saying("str_playing_stage_count", Sys.StageIdx);
        nextStageBtn.Label.Saying(IsLastStage ? "str_comingsoon" : "str_next_stage_button");
    }

    public void SetProgress()
    {
        if (Stage is not { } stage)
            return;

        int claimed = Sys.Quests.ClaimedCount;
        // 3 claims of 12 fill a quarter of the bar.
        float share = (float)claimed / stage.quest_clear_count;
        // Stops a fill still running, whose completion would write its older count.
        questProgress.KillTweens();
        questProgress.Punch(0.06f);
        questProgress
            .TweenTo(() => questProgress.Value, value => questProgress.Value = value, share, FillSeconds)
            .OnComplete(() =>
            {
                questProgressParticles.Play();
                // The number changes only once the bar has arrived, using the count taken when the
                // fill began.
                ShowCount(claimed, stage);
            });

        clearObj.Active = claimed >= stage.quest_clear_count;
        QuestProgressObj.Active = !clearObj.Active;
        // The star asks for all quests of the stage to be claimed, which can be more than clearing
        // it takes.
        QuestAllClearObj.Active = claimed == Tables.Get<StageQuest>().RowsOf(Sys.StageIdx).Count;
    }

    protected override void OnCreate()
    {
        RefreshText();
        if (Stage is not { } stage)
            return;

        stageRewardIcon.Sprite = ProjectUtility.GetRewardIconImg(stage.clear_reward_type, stage.clear_reward_idx);
        ClearRewardValueText.Text = $"{stage.clear_reward_value}";
        ShowCount(Sys.Quests.ClaimedCount, stage);
    }

    /// <summary>
    /// Claims beyond the goal are not shown: 14 of 12 reads 12/12.
    /// </summary>
    private void ShowCount(int claimed, StageSetData stage) =>
        questProgressText.Text = $"<#FFF164>{Math.Min(claimed, stage.quest_clear_count)}</color>/{stage.quest_clear_count}";

    private static void OpenClearPopup()
    {
        if (Stage is null)
            return;

        if (IsLastStage)
            PopupToastmessage.Open("str_max_stage");
        else
            Sys.UI.OpenUI<PopupStageClear>();
    }
}
