using System.Text.Json;

namespace Marvoli.Platform;

/// <summary>Preferences in a JSON file. None is worth stopping the game for, so a failure is only a warning.</summary>
public sealed class PreferencesFile : IPreferences
{
    // Some hundred short values; far more is no file of the game's.
    private const int MaxBytes = 1 << 20;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly Dictionary<string, string> values;

    // A file that could be neither read nor kept aside is never written over: its keys may still be wanted.
    private readonly bool mayWrite = true;

    public PreferencesFile(string path)
    {
        this.path = path;
        values = Read(path, ref mayWrite);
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

    private static Dictionary<string, string> Read(string path, ref bool mayWrite)
    {
        if (PlainFile.KindOf(path) == FileKind.Missing)
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(PlainFile.Read(path, MaxBytes)) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            string? aside = KeepAside(path);
            mayWrite = aside != null;
            Log.Warning($"Preferences were not read from {path}: {e.Message} " + (aside != null
                ? $"It is kept as {Path.GetFileName(aside)}."
                : "It could not be kept aside, so none are saved."));
            return [];
        }
    }

    private static string? KeepAside(string path)
    {
        try
        {
            string aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{path}.damaged-{n}")
                .First(name => PlainFile.KindOf(name) == FileKind.Missing);
            if (PlainFile.KindOf(path) == FileKind.Folder)
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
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
            string draft = path + ".tmp";
            PlainFile.Write(draft, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences were not written to {path}: {e.Message}");
        }
    }
}
