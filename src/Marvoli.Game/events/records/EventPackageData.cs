namespace Marvoli.Game;

/// <summary>A package offer that has been assigned to the player in an event.</summary>
public sealed class EventPackageData(int idx, int rewardGroup, long startTicks, int buyCount)
    : PackageData(idx, rewardGroup, new DateTime(startTicks), buyCount)
{
    public override object Clone() => new EventPackageData(PackageIdx, PackagedRewardGroup, StartTime.Ticks, BuyCount);
}
