namespace Marvoli.Game;

/// <summary>How a request to the cloud has ended.</summary>
public enum CloudResult
{
    Done,

    /// <summary>The player has no document.</summary>
    Missing,

    /// <summary>The document is there, but it is not a sound save.</summary>
    Damaged,

    /// <summary>The cloud or the disk did not do its part.</summary>
    Failed,
}
