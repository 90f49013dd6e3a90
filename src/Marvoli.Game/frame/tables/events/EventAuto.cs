namespace Kestrune;

/// <summary>Automation rules of facilities in events.</summary>
public sealed class EventAuto() : Table<EventAutoData, int>(row => row.level);

/// <summary>The conditions for one range of facility levels.</summary>
public sealed record EventAutoData
{
    public int level { get; init; }
    public IReadOnlyList<int> auto_manager_lv { get; init; } = [];
    public IReadOnlyList<int> auto_manager_count { get; init; } = [];
}
