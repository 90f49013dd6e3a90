using System.Text.Json;

namespace Marvoli.Platform;

/// <summary>Preferences in a JSON file. None is worth stopping the game for, so a failure is only a warning.</summary>
public sealed class PreferencesFile(string path) : IPreferences
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Dictionary<string, string> values = Read(path);

    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value == this[key])
                return;

            if (value == null)
                values.Remove(key);
            else
                values[key] = value;
            Write();
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences were not read from {path}: {e.Message}");
            return [];
        }
    }

    private void Write()
    {
        try
        {
            string draft = path + ".tmp";
            using (var stream = File.Create(draft))
            {
                JsonSerializer.Serialize(stream, values, Indented);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences were not written to {path}: {e.Message}");
        }
    }
}
