namespace Marvoli.Driver;

/// <summary>Where chores note what a report on pacing needs to hear of.</summary>
public sealed class Diary
{
    /// <summary>The player has bought or claimed something.</summary>
    public event Action? Progressed;

    internal void NoteProgress() => Progressed?.Invoke();
}
