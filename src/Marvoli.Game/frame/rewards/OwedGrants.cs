namespace Marvoli.Game;

/// <summary>
/// Rewards the player has earned but not received yet, because an icon is still flying or a timed step is still waiting.
/// Each is paid exactly once: when its show ends, or earlier when the game saves, switches mode or changes stage.
/// </summary>
public sealed class OwedGrants
{
    private readonly List<OwedGrant> owed = [];

    public bool Any => owed.Count > 0;

    /// <summary>Books a grant. Call <see cref="OwedGrant.Pay"/> on the result at the moment the player should get it.</summary>
    public OwedGrant Owe(Action grant)
    {
        var entry = new OwedGrant(this, grant);
        owed.Add(entry);
        return entry;
    }

    /// <summary>Pays everything now, oldest first, including what those grants book in turn.</summary>
    public void PayAll()
    {
        while (Any)
            owed[0].Pay();
    }

    /// <summary>Forgets everything unpaid, for when the progress that earned it has been replaced.</summary>
    public void DropAll() => owed.Clear();

    internal bool Settle(OwedGrant entry) => owed.Remove(entry);
}
