namespace Kestrune;

/// <summary>Where a view stands between hidden and shown.</summary>
public enum UIPhase
{
    Hidden,

    /// <summary>Active but not yet drawn: its show animation has not begun.</summary>
    Waiting,
    Showing,
    Shown,
    Hiding,
}
