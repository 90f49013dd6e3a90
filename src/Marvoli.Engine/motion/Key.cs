namespace Marvoli.Engine;

/// <summary>A value at a time in seconds, and the ease that leads up to it. Written as a tuple: (0.2f, 1.1f).</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key((double Time, double Value) key) => new((float)key.Time, (float)key.Value);

    public static implicit operator Key((double Time, double Value, Ease Ease) key) =>
        new((float)key.Time, (float)key.Value, key.Ease);
}
