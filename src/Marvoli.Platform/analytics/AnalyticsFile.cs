/*
 * Writes each event as one line of JSON to a BoundedFile; when that fails, the event is dropped
 * with a warning and the game goes on.
 */
using System.Text.Json.Nodes;

namespace Marvoli.Platform;

/// <summary>Analytics as JSON lines in a size-bounded file.</summary>
public sealed class AnalyticsFile(string path, IClock clock, long maxBytes = 512 * 1024) : IAnalyticsLog
{
    private readonly BoundedFile file = new(path, maxBytes);

    public void Write(AnalyticsEvent entry)
    {
        if (!file.TryAppend(Format(entry)))
            Log.Warning($"The event {entry.Name} could not be written to {path}.");
    }

    private string Format(AnalyticsEvent entry)
    {
        var values = new JsonObject();
        // Only a long stays a number: 5L gives 5, but an int 5 gives "5". A repeated name keeps
        // its last value.
        foreach (var (name, value) in entry.Values)
            values[name] = value is long number ? number : value.ToString();

        var line = new JsonObject { ["time"] = clock.UtcNow, ["service"] = entry.Service, ["event"] = entry.Name };
        line["values"] = values;
        return line.ToJsonString();
    }
}
