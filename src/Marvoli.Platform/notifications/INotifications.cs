namespace Marvoli.Platform;

/// <summary>Reminders that reach the player while the game is in the background.</summary>
public interface INotifications
{
    /// <summary>Prepares the device; nothing can be scheduled before it.</summary>
    void CreateChannel();

    /// <summary>Replaces any waiting notification of the same id.</summary>
    void Schedule(int id, string title, string text, int seconds);

    void Cancel(IEnumerable<int> ids);
}
