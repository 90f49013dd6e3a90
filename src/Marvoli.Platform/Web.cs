namespace Marvoli.Platform;

/// <summary>The game's few web requests. Start-up waits for them, so they give up early.</summary>
internal static class Web
{
    /// <summary>The most that the game reads of a response, or of a file that stands in for one.</summary>
    public const int MaxResponseBytes = 1 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static bool IsAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The response to a GET, or null when the request fails, times out or has an error status.</summary>
    public static async Task<HttpResponseMessage?> Get(string address, HttpCompletionOption upTo)
    {
        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = MaxResponseBytes };
        try
        {
            var response = await client.GetAsync(address, upTo).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
                return response;

            response.Dispose();
            return null;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            return null;
        }
    }
}
