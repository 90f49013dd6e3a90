namespace Marvoli.Game;

public sealed partial class GameRoot
{
    /// <summary>Raised when the game goes to the background or quits, before it saves: the last moment to pay out.</summary>
    public event Action? Backgrounding;

    private void OnApplicationPause(bool paused)
    {
        if (!loadComplete)
            return;

        if (paused)
        {
            SaveForLeaving();
            Reminders.Schedule();
        }
        else
        {
            Reminders.Cancel();
            OfflineEarnings.OfferOnResume();
        }
    }

    private void SaveForLeaving()
    {
        Backgrounding?.Invoke();
        OfflineEarnings.NotePresence();
        UserData.Save(true);
    }
}
