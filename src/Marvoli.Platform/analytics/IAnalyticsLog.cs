namespace Marvoli.Platform;

/// <summary>One event for one analytics service. Values are numbers or texts, in the order they were given.</summary>
public sealed record AnalyticsEvent(string Service, string Name, IReadOnlyList<(string Name, object Value)> Values)
{
    public object? this[string name] => Values.FirstOrDefault(value => value.Name == name).Value;
}

/// <summary>Where analytics events leave the game.</summary>
public interface IAnalyticsLog
{
    void Write(AnalyticsEvent entry);
}
