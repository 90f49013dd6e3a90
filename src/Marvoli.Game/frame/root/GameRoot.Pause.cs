namespace Marvoli.Game;

public sealed partial class GameRoot
{
    /// <summary>True while the game settles what is open before it leaves. Nothing new should be shown then.</summary>
    public bool IsLeaving { get; private set; }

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
        IsLeaving = true;
        try
        {
            UISystem.SettleForLeaving();
        }
        finally
        {
            IsLeaving = false;
        }
        OfflineEarnings.NotePresence();
        UserData.Save(true);
    }
}
