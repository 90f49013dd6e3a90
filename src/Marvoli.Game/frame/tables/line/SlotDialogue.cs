namespace Kestrune;

/// <summary>What the slots of a facility say.</summary>
public sealed class SlotDialogue() : Table<SlotDialogueData, int>(row => row.idx);

/// <summary>Text keys of the speech bubbles of each slot.</summary>
public sealed record SlotDialogueData
{
    /// <summary>The number of open slots.</summary>
    public int idx { get; init; }

    public IReadOnlyList<string> slot1 { get; init; } = [];
    public IReadOnlyList<string> slot2 { get; init; } = [];
    public IReadOnlyList<string> slot3 { get; init; } = [];
}
