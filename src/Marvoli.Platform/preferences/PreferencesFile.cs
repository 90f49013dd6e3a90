using System.Text.Json;

namespace Marvoli.Platform;

/// <summary>Preferences in a JSON file. None is worth stopping the game for, so a failure is only a warning.</summary>
public sealed class PreferencesFile : IPreferences
{
    // Some hundred short values; far more is no file of the game's.
    private const int MaxBytes = 1 << 20;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly FolderStorage folder;
    private readonly string name;
    private readonly Dictionary<string, string> values;

    // A file that could be neither read nor kept aside is never written over: its keys may still be wanted.
    private readonly bool mayWrite = true;

    public PreferencesFile(string path)
    {
        this.path = path;
        folder = new FolderStorage(Path.GetDirectoryName(Path.GetFullPath(path))!);
        name = Path.GetFileName(path);
        values = Read(ref mayWrite);
    }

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

    private Dictionary<string, string> Read(ref bool mayWrite)
    {
        if (!folder.Exists(name))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(folder.Read(name, MaxBytes)) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            string? aside = KeepAside();
            mayWrite = aside != null;
            Log.Warning($"Preferences were not read from {path}: {e.Message} " + (aside != null
                ? $"It is kept as {aside}."
                : "It could not be kept aside, so none are saved."));
            return [];
        }
    }

    private string? KeepAside()
    {
        try
        {
            return folder.KeepAside(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Write()
    {
        if (!mayWrite)
            return;

        try
        {
            folder.WriteWhole(name, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences were not written to {path}: {e.Message}");
        }
    }
}
