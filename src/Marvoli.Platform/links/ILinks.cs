namespace Marvoli.Platform;

/// <summary>Opens addresses in the player's browser or mail program.</summary>
public interface ILinks
{
    /// <summary>Whether <see cref="Open"/> would hand the address on; false for one that the settings leave empty.</summary>
    bool CanOpen(string address);

    /// <summary>False when nothing was opened, as for a link that the settings leave empty.</summary>
    bool Open(string address);
}
