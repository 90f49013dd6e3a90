namespace Marvoli.Game;

/// <summary>The roulette machine of an event.</summary>
public sealed class RouletteData(FacilityData data, int runCnt, BigInteger rouletteCoin)
{
    /// <summary>The machine's level and seats. It is not among the stage's facilities.</summary>
    public FacilityData facilityData { get; } = data;

    public ReactiveProperty<int> RunCountProperty { get; } = RecordSaving.Saved(runCnt);
    public ReactiveProperty<BigInteger> RouletteCoin { get; } = new(rouletteCoin);

    public int RunCount => RunCountProperty.Value;

    public void IncreaseRunCount() => RunCountProperty.Value++;

    public void ResetRunCount() => RunCountProperty.Value = 0;
}
