namespace Marvoli.Game;

/// <summary>A package offer that has been assigned to the player.</summary>
public class PackageData : IReadOnlyData
{
    public const int BoughtOut = -1;

    public PackageData(int idx, int packagereward, DateTime datetime, int buycount)
    {
        PackageIdx = idx;
        PackagedRewardGroup = packagereward;
        StartTime = datetime;
        BuyCntProperty = new(buycount);
        Create();
    }

    public int PackageIdx { get; }
    public int PackagedRewardGroup { get; set; }
    public DateTime StartTime { get; set; }

    /// <summary>How often it was bought, or <see cref="BoughtOut"/>.</summary>
    public ReactiveProperty<int> BuyCntProperty { get; }

    /// <summary>Seconds left of the offer. Not saved.</summary>
    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    public int BuyCount => BuyCntProperty.Value;

    public void Create()
    {
        BuyCntProperty.SaveOnChange();
        RecordSaving.Request();
    }

    public virtual object Clone() => new PackageData(PackageIdx, PackagedRewardGroup, StartTime, BuyCount);

    public void BuyPackage() => BuyCntProperty.Value = BoughtOut;
}
