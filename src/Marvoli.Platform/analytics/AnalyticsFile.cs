using System.Text.Json.Nodes;

namespace Marvoli.Platform;

/// <summary>Analytics as JSON lines in a file. A full file replaces the one before it, so at most two are kept.</summary>
public sealed class AnalyticsFile(string path, IClock clock, long maxBytes = 512 * 1024) : IAnalyticsLog
{
    public void Write(AnalyticsEvent entry)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo(path + ".old", overwrite: true);

            File.AppendAllText(path, Format(entry) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event {entry.Name} was not written: {e.Message}");
        }
    }

    private string Format(AnalyticsEvent entry)
    {
        var values = new JsonObject();
        foreach (var (name, value) in entry.Values)
            values[name] = value is long number ? number : value.ToString();

        var line = new JsonObject { ["time"] = clock.UtcNow, ["service"] = entry.Service, ["event"] = entry.Name };
        line["values"] = values;
        return line.ToJsonString();
    }
}
