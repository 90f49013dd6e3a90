namespace Marvoli.Game;

/// <summary>Counts that stop at the limits of 32 bits instead of wrapping around.</summary>
public static class Saturation
{
    public static int Saturate(this BigInteger amount) => int.CreateSaturating(amount);

    public static void AddSaturating(this ReactiveProperty<int> count, BigInteger amount) =>
        count.Value = (count.Value + amount).Saturate();
}
