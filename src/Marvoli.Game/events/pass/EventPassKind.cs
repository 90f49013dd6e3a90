namespace Marvoli.Game;

/// <summary>The two passes on sale for each event. Either opens the premium rewards.</summary>
public enum EventPassKind
{
    Normal = 1,

    /// <summary>Also brings a card of every roulette manager.</summary>
    Premium,
}
