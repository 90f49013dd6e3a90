namespace Marvoli.Platform;

/// <summary>Hands only web and mail addresses to the system, which would as readily run a program or open a file.</summary>
public sealed class SafeLinks(Func<string, bool> launch) : ILinks
{
    public bool Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return launch(uri.AbsoluteUri);

        if (address.Length > 0)
            Log.Warning($"Not a web or mail address: {address}");
        return false;
    }
}
