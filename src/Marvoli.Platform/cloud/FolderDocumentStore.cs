using System.Text.Json;

namespace Marvoli.Platform;

/// <summary>One JSON file for each document. In a synced folder, it carries them from one computer to another.</summary>
public sealed class FolderDocumentStore(IStorage folder) : IDocumentStore
{
    private const int MaxLength = 4 << 20;

    public async Task<T?> Read<T>(string path) where T : struct
    {
        string name = FileOf(path);
        byte[]? json = null;
        await folder.Enqueue(() => json = folder.Exists(name) ? folder.Read(name, MaxLength) : null).ConfigureAwait(false);
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name} is not a whole document.", error);
        }
    }

    /// <summary>Renamed into place, so that neither a failure nor a sync meets half a document.</summary>
    public Task Write<T>(string path, T document) where T : struct
    {
        string name;
        try
        {
            name = FileOf(path);
        }
        catch (ArgumentException error)
        {
            return Task.FromException(error);
        }

        folder.ClearDraft(name);
        return folder.Enqueue(() => folder.WriteFromDraft(name, JsonSerializer.SerializeToUtf8Bytes(document)));
    }

    private static string FileOf(string path) => path.Split('/') is [var collection, var id] && IsPlain(collection) && IsPlain(id)
        ? $"{collection}-{id}.json"
        : throw new ArgumentException("A document's path is two words of letters and digits.", nameof(path));

    private static bool IsPlain(string word) => word.Length > 0 && word.All(char.IsAsciiLetterOrDigit);
}
