using System.Text.Json;

namespace Marvoli.Platform;

/// <summary>Remote values as one JSON object of whole numbers, at a web address or in a file relative to a folder.</summary>
public sealed class JsonRemoteConfig(string source, string folder) : IRemoteConfig
{
    public bool IsAvailable => source.Length > 0;

    public async Task<IReadOnlyDictionary<string, long>?> Fetch()
    {
        try
        {
            return await Read().ConfigureAwait(false) is { } json
                ? JsonSerializer.Deserialize<Dictionary<string, long>>(json, JsonSerializerOptions.Web)
                : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return null;
        }
    }

    private async Task<string?> Read()
    {
        if (!Web.IsAddress(source))
            return File.ReadAllText(Path.Combine(folder, source));

        using var response = await Web.Get(source, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
        return response == null ? null : await response.Content.ReadAsStringAsync().ConfigureAwait(false);
    }
}
