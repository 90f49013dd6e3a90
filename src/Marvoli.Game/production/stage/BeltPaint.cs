namespace Marvoli.Game;

/// <summary>The colours of a belt. The surface is dark and dull, so that toys of any colour stand out on it.</summary>
public readonly record struct BeltPaint(Color Rail, Color Shine, Color Surface)
{
    public BeltPaint(uint rail, uint shine, uint surface) : this(Color.Rgb(rail), Color.Rgb(shine), Color.Rgb(surface))
    {
    }

    public Color Slat => Color.Lerp(Surface, Color.White, 0.2f);
}
