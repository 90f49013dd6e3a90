namespace Marvoli.Game;

public sealed partial class GameRoot
{
    /// <summary>The screen point that a reward's icon flies to.</summary>
    public Vector2 GetRewardEndPos(int rewardType, int rewardIdx, bool ispopup = false) => Screen.Center;
}
