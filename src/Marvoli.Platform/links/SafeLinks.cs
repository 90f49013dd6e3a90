namespace Marvoli.Platform;

/// <summary>Hands only web and mail addresses to the system, which would as readily run a program or open a file.</summary>
public sealed class SafeLinks(Func<string, bool> launch) : ILinks
{
    public bool CanOpen(string address) => Parse(address) is not null;

    public bool Open(string address)
    {
        if (Parse(address) is { } uri)
            return launch(uri.AbsoluteUri);

        if (address.Length > 0)
            Log.Warning($"Not a web or mail address: {address}");
        return false;
    }

    private static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" ? uri : null;
}
