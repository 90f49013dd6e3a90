namespace Marvoli.Platform;

/// <summary>How a local service behaves, so that the game can be tried against the ways in which a real one goes wrong.</summary>
public enum ServiceHealth
{
    Working,

    /// <summary>It starts, but every request fails.</summary>
    Failing,

    /// <summary>It never finishes starting.</summary>
    Unreachable,
}
