namespace Kestrune;

/// <summary>The event schedule.</summary>
public sealed class EventDate() : Table<EventDateData, int>(row => row.idx);

/// <summary>One scheduled event. Its times are written the en-US way.</summary>
public sealed record EventDateData
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    public string start_time { get; init; } = "";
    public string end_time { get; init; } = "";
    public int stage_idx { get; init; }
}
