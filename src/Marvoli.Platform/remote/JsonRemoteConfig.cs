using System.Text.Json;

namespace Marvoli.Platform;

/// <summary>Remote values as one JSON object of whole numbers, at a web address or in a file inside a folder.</summary>
public sealed class JsonRemoteConfig(string source, string folder) : IRemoteConfig
{
    public bool IsAvailable => source.Length > 0;

    /// <exception cref="InvalidDataException">The source cannot be used; the message says why in one line.</exception>
    public async Task<IReadOnlyDictionary<string, long>?> Fetch()
    {
        try
        {
            return await Read().ConfigureAwait(false) is { } json ? Parse(json) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return null;
        }
    }

    private async Task<string?> Read()
    {
        if (!Web.IsAddress(source))
            return ReadFile(InsideFolder());

        var (response, failure) = await Web.Get(source, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
        using (response)
        {
            return response == null
                ? throw new InvalidDataException($"{source} {failure}.")
                : await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
    }

    // Nothing there is no fault, while a file that is refused is named with the cause.
    private static string? ReadFile(string path)
    {
        try
        {
            return PlainFile.ReadText(path, Web.MaxResponseBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not FileNotFoundException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    // The settings promise a file in the data folder, so a path that leads out of it, by name or by a link, is refused.
    private string InsideFolder()
    {
        string path = Path.GetFullPath(source, Path.GetFullPath(folder));
        return PlainFile.IsInside(path, folder)
            ? path
            : throw new InvalidDataException($"remoteConfig names {source}, which is not in the data folder.");
    }

    // A number too wide for 64 bits is kept at the nearest end, so that the range of its constant refuses it alone.
    private static Dictionary<string, long>? Parse(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, JsonSerializerOptions.Web)?.ToDictionary(
            pair => pair.Key,
            pair => pair.Value switch
            {
                { ValueKind: JsonValueKind.Number } number when number.TryGetInt64(out long whole) => whole,
                { ValueKind: JsonValueKind.Number } number when double.IsInteger(number.GetDouble()) =>
                    long.CreateSaturating(number.GetDouble()),
                _ => throw new JsonException($"{pair.Key} is not a whole number."),
            });
}
