namespace Marvoli.Game;

/// <summary>The roulette machine of an event.</summary>
public sealed class RouletteData : IReadOnlyData
{
    public RouletteData(FacilityData data, int runCnt, BigInteger rouletteCoin)
    {
        facilityData = data;
        RunCountProperty = new(runCnt);
        RouletteCoin = new(rouletteCoin);
        Create();
    }

    /// <summary>The machine's level and seats. It is not among the stage's facilities.</summary>
    public FacilityData facilityData { get; }

    public ReactiveProperty<int> RunCountProperty { get; }
    public ReactiveProperty<BigInteger> RouletteCoin { get; }
    public int RunCount => RunCountProperty.Value;

    public void Create() => RunCountProperty.SaveOnChange();

    public object Clone() => new RouletteData((FacilityData)facilityData.Clone(), RunCount, RouletteCoin.Value);

    public void IncreaseRunCount() => RunCountProperty.Value++;

    public void ResetRunCount() => RunCountProperty.Value = 0;
}
