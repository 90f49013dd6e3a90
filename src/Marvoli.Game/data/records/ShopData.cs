namespace Marvoli.Game;

/// <summary>The package offers and ad counters of a data set.</summary>
public sealed class ShopData : IClientData
{
    public ShopData(int adCount = 0)
    {
        Adcountproperty = new(adCount);
        Create();
    }

    public List<PackageData> packageDatas { get; } = [];

    /// <summary>Rewarded ads asked for.</summary>
    public ReactiveProperty<int> Adcountproperty { get; }

    /// <summary>The start of the free card pack's cool-down.</summary>
    public DateTime AdCreateTime { get; set; }

    /// <summary>Seconds left of that cool-down. Not saved.</summary>
    public ReactiveProperty<int> ADRemainTimeProperty { get; } = new();

    public int AdCount => Adcountproperty.Value;

    public void Create() => Adcountproperty.SaveOnChange();
}
