namespace Marvoli.Engine;

/// <summary>What a path makes of a fraction outside 0 to 1.</summary>
public enum EndOfPathInstruction
{
    Loop,
    Reverse,
    Stop,
}
