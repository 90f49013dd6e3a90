namespace Marvoli.Tools;

/// <summary>The pictures of one feature. Every subclass is found and drawn.</summary>
internal abstract class ScreenSet
{
    public abstract IEnumerable<Shot> Shots();
}
