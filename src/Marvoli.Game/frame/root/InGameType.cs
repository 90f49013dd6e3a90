namespace Marvoli.Game;

/// <summary>The play modes.</summary>
public enum InGameType
{
    None = -1,
    Main,
    Event,

    /// <summary>The toy-design game of the first launch.</summary>
    Select,
}
