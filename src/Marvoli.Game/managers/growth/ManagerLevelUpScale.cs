namespace Marvoli.Game;

/// <summary>Keeps the values of a level-up out of sight, then pops them in one after another.</summary>
public sealed class ManagerLevelUpScale(params Node[] values) : Component
{
    private const float PopSeconds = 0.3f;
    private const float Stagger = 0.12f;

    public void ScaleInit()
    {
        foreach (var value in values)
            value.Scaled(0).KillTweens();
    }

    public void Pop()
    {
        foreach (var (place, value) in values.Index())
            value.ScaleTo(1, PopSeconds, Ease.OutBack).Delay(place * Stagger);
    }
}
