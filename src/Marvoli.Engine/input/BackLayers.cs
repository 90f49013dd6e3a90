namespace Marvoli.Engine;

/// <summary>
/// What the back key closes besides the game's views: a list that has dropped open, a menu. The newest closes first, so
/// that the back key always takes away the last thing that came up.
/// </summary>
public sealed class BackLayers
{
    private readonly List<(Node Node, Action Close, long Stamp)> open = [];
    private long stamps;

    /// <summary>A number that grows with every opening, for telling which of two things came up later.</summary>
    public long Stamp() => ++stamps;

    /// <summary>Notes that something has come up. It counts until it is closed, hidden or destroyed.</summary>
    public void Opened(Node node, Action close)
    {
        open.RemoveAll(entry => entry.Node == node);
        open.Add((node, close, Stamp()));
    }

    /// <summary>Closes the newest thing, if it came up after the stamp. False when there is none.</summary>
    public bool CloseNewest(long after = 0)
    {
        open.RemoveAll(entry => entry.Node.IsDestroyed || !entry.Node.IsActive);
        if (open is not [.., var newest] || newest.Stamp < after)
            return false;

        open.RemoveAt(open.Count - 1);
        newest.Close();
        return true;
    }
}
