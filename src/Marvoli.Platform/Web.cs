namespace Marvoli.Platform;

/// <summary>The game's few web requests. Start-up waits for them, so they give up early.</summary>
internal static class Web
{
    /// <summary>The most that the game reads of a response, or of a file that stands in for one.</summary>
    public const int MaxResponseBytes = 1 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static bool IsAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The response to a GET, or why there is none: the request failed, timed out or had an error status.</summary>
    public static async Task<(HttpResponseMessage? Response, string? Failure)> Get(string address, HttpCompletionOption upTo)
    {
        using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = MaxResponseBytes };
        try
        {
            var response = await client.GetAsync(address, upTo).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
                return (response, null);

            response.Dispose();
            return (null, $"answered {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd());
        }
        catch (OperationCanceledException)
        {
            return (null, $"did not answer within {Patience.TotalSeconds:0} s");
        }
        catch (HttpRequestException e)
        {
            return (null, $"could not be used ({OneLine(e.Message).TrimEnd('.')})");
        }
    }

    /// <summary>Text from outside, cut short and kept to one line, for a line of the log.</summary>
    public static string OneLine(string text, int atMost = 120)
    {
        string line = string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        return line.Length <= atMost ? line : line[..atMost] + "…";
    }
}
