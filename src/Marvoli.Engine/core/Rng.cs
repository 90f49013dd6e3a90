namespace Marvoli.Engine;

/// <summary>A seeded random source. Looks draw from their own, so that they never change how a seed plays out.</summary>
public sealed class Rng(int seed)
{
    private Random random = new(seed);

    public static Rng Game => App.Current.GameRandom;
    public static Rng Cosmetic => App.Current.CosmeticRandom;

    /// <summary>From 0 up to, but without, 1.</summary>
    public float Value => random.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>Replaces the source, for a test that needs to dictate the draws.</summary>
    public void Use(Random source) => random = source;
}
