namespace Marvoli.Game;

/// <summary>An upgrade on offer: from one level to another, within the span between two grade levels.</summary>
public readonly record struct UpgradeQuote(int Level, int TargetLevel, BigInteger Price, int SpanStart, int SpanEnd)
{
    public int Gain => TargetLevel - Level;

    public float Progress => ProgressAt(Level);

    public float TargetProgress => ProgressAt(TargetLevel);

    private float ProgressAt(int level) => (level - SpanStart) / (float)(SpanEnd - SpanStart);
}
