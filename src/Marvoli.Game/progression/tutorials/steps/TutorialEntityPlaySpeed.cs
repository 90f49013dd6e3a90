namespace Marvoli.Game;

/// <summary>Sets the factor on all cycle times, or with <see cref="recovery"/> gives it back to the buffs.</summary>
public sealed class TutorialEntityPlaySpeed : InstantStep
{
    public float gameSpeedMulitiValue { get; init; } = 1;

    public bool recovery { get; init; }

    protected override void Perform()
    {
        if (recovery)
            Tycoon?.CalculateGameSpeed();
        else
            Tycoon?.GameSpeedMultiValue.Value = gameSpeedMulitiValue;
    }
}
