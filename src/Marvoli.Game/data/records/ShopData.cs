namespace Marvoli.Game;

/// <summary>The package offers and ad counters of a data set.</summary>
public sealed class ShopData(int adCount = 0)
{
    public List<PackageData> packageDatas { get; } = [];

    /// <summary>Rewarded ads asked for.</summary>
    public ReactiveProperty<int> Adcountproperty { get; } = RecordSaving.Saved(adCount);

    /// <summary>The start of the free card pack's cool-down.</summary>
    public DateTime AdCreateTime { get; set; }

    /// <summary>Seconds left of that cool-down. Not saved.</summary>
    public ReactiveProperty<int> ADRemainTimeProperty { get; } = new();

    public int AdCount => Adcountproperty.Value;
}
