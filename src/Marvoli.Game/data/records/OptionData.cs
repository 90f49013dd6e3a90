namespace Marvoli.Game;

/// <summary>The player's switches as one record. Those in force are the ones on <see cref="UserDataSystem"/>.</summary>
public sealed class OptionData : IReadOnlyData
{
    public bool BGM { get; set; } = true;
    public bool Effect { get; set; } = true;
    public bool Notifi { get; set; } = true;
    public bool SlowGraphic { get; set; } = true;

    public object Clone() => MemberwiseClone();
}
