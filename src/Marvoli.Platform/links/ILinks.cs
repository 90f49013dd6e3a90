namespace Marvoli.Platform;

/// <summary>Opens addresses in the player's browser or mail program.</summary>
public interface ILinks
{
    /// <summary>False when nothing was opened, as for a link that the settings leave empty.</summary>
    bool Open(string address);
}
