namespace Kestrune;

/// <summary>What a facility is worth, costs and takes at one level, before any multiplier.</summary>
/// <param name="UpgradePrice">The price of going from this level to the next.</param>
/// <param name="ProductTime">Seconds of one production cycle.</param>
public sealed record FacilityUpgradeAlreadyData(
    int level, int nextLevel, BigInteger ObjectValue, BigInteger UpgradePrice, float ProductTime);
