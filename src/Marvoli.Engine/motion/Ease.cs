namespace Marvoli.Engine;

/// <summary>How a change speeds up and slows down.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the old value until the very end.</summary>
    Step,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InQuart,
    OutQuart,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}
