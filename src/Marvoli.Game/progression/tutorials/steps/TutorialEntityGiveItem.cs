namespace Marvoli.Game;

/// <summary>Grants a reward, without a flight.</summary>
public sealed class TutorialEntityGiveItem(int itemType, int itemIdx, int itemCnt) : InstantStep
{
    protected override void Perform() => Sys.User.SetReward(itemType, itemIdx, itemCnt);
}
