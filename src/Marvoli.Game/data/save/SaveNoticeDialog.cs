namespace Marvoli.Game;

/// <summary>Tells the player about trouble with the save, one notice at a time.</summary>
public static class SaveNoticeDialog
{
    /// <summary>Shows the oldest notice, unless the message dialog is busy or a scene change would close it unread.</summary>
    public static void ShowPending()
    {
        if (Sys.User.Notices.Count == 0 || Sys.Loading.Active || Sys.UI.GetUI<PopupMessage>() is { Active: true })
            return;

        Sys.UI.OpenUI<PopupMessage>(dialog =>
        {
            // Above everything, so that a tutorial's mask cannot make it unanswerable.
            dialog.SortAt(Loading.SortingOrder + 1);
            dialog.Show("str_save_notice_title", TextOf(Sys.User.Notices.Dequeue()));
        });
    }

    private static string TextOf(SaveNotice notice) => notice switch
    {
        SaveNotice.WriteFailed => "str_save_write_failed",
        SaveNotice.DiskFull => "str_save_disk_full",
        SaveNotice.PreviousLoaded => "str_save_previous_loaded",
        SaveNotice.StartedAnew => "str_save_started_anew",
        _ => "str_save_download_rejected",
    };
}
