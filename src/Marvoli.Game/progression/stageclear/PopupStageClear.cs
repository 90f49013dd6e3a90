/*
 * Fills in the clear reward each time it is shown and, on a tap, opens the stage summary if a
 * later stage exists.
 */
namespace Marvoli.Game;

/// <summary>Congratulates the player on a cleared stage and asks whether to move on.</summary>
[UIPath("UI/Popup/PopupStageClear")]
public sealed partial class PopupStageClear : UIBase
{
    private static StageSetData? Stage => Sys.Data.StageData.Row;

    public override void Show()
    {
        base.Show();
        // Undoes the lock that OnClickNext sets, for a popup shown again.
        NextBtn.Interactable = true;
        if (Stage is not { } stage)
            return;

        rewardIcon.Sprite = ProjectUtility.GetRewardIconImg(stage.clear_reward_type, stage.clear_reward_idx);
        rewardCnt.Text = $"x{stage.clear_reward_value}";
    }

    protected override void OnCreate() => NextBtn.OnClick(OnClickNext);

    private void OnClickNext()
    {
        NextBtn.Interactable = false;
        // A missing row compares as false, so nothing opens then, nor on the last stage.
        if (Stage?.stage < ProjectUtility.MaxStageIdx())
            Sys.UI.OpenUI<PopupStageClearReward>(summary => summary.SetData());
    }
}
