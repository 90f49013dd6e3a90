namespace Marvoli.Game;

/// <summary>Presents a new stage's toy and flies the last stage's reward, which the stage change has granted already.</summary>
public sealed class TutorialEntityStageClear(Showcase ProductImg) : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        int stageIdx = Sys.Data.StageData.StageIdx;
        ProductImg.Sprite = Config.GetToyImg($"Toy_{stageIdx:D3}");
        if (Tables.Get<StageSet>().GetData(stageIdx - 1) is not { } cleared)
        {
            Done();
            return;
        }

        ProjectUtility.PlayGoodsEffect(
            Screen.Center, cleared.clear_reward_type, cleared.clear_reward_idx, cleared.clear_reward_value,
            OnEnd: Done, reward: false);
        ProjectUtility.PlayGoodsEffect(
            new Vector2(Screen.Width / 3, Screen.Height / 2), (int)Config.RewardType.StageClearDoll, stageIdx - 1, 0,
            isCenterStart: false, reward: false);
    }
}
