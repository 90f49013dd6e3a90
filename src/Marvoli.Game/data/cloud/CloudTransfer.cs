using System.Collections;
using System.Globalization;

namespace Marvoli.Game;

/// <summary>Talks the player through one upload or download. It does not depend on the popup that began it.</summary>
/// <param name="onEnd">Runs once, however the transfer ends.</param>
internal sealed class CloudTransfer(Action onEnd)
{
    private const string TitleKey = "str_data_title";
    private const string SaveFailedKey = "str_data_save_failed";

    /// <summary>Lets a question leave the screen before its outcome is shown.</summary>
    private const float ConfirmDelay = 0.5f;

    private static KsCloudDataProp Cloud => Sys.Plugins.DataProp;

    public void Save()
    {
        // What is uploaded is the file, so an older one must not pass for the present game.
        if (!Sys.User.SaveFile())
        {
            Finish(SaveFailedKey);
            return;
        }

        Request(() => Cloud.GetSaveDate(OfferUpload, failure =>
        {
            if (failure == CloudResult.Damaged)
                Confirm("str_data_save_over_damaged", Upload);
            else
                Finish(SaveFailedKey);
        }));
    }

    public void Load()
    {
        Sys.User.Save(true);
        Request(() => Cloud.GetSaveDate(OfferDownload, FailLoad));
    }

    private static string Dated(string key, long ticks) =>
        Localize.Format(key, new DateTime(ticks).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));

    /// <summary>Calls back when the message is gone, be it answered, dismissed or unloaded with its stage.</summary>
    private static void AfterMessage(Action action) =>
        AssetStore.Current.Later(null, () => Sys.Root.StartRoutine(AwaitMessage(action)));

    private static IEnumerator AwaitMessage(Action action)
    {
        yield return Wait.Until(() => Sys.UI.GetOpenUI<PopupMessage>() is null);
        action();
    }

    private void OfferUpload(long savedAt)
    {
        if (savedAt > 0)
            Confirm(Dated("str_data_save_confirm", savedAt), Upload);
        else
            Upload();
    }

    private void OfferDownload(long savedAt)
    {
        if (savedAt > 0)
            Confirm(Dated("str_data_load_confirm", savedAt), Download);
        else
            FailLoad(CloudResult.Missing);
    }

    private void Upload() =>
        Request(() => Cloud.UpLoadData(result => Finish(result == CloudResult.Done ? "str_data_save_complete" : SaveFailedKey)));

    private void Download() => Request(() => Cloud.DownLoadData(result =>
    {
        if (result != CloudResult.Done)
        {
            FailLoad(result);
            return;
        }

        // The download replaces the save at the next load in any case, so there must be no playing on before it.
        Finish("str_data_load_complete");
        AfterMessage(Sys.Root.RestartOnDownload);
    }));

    private void FailLoad(CloudResult failure) => Finish(failure switch
    {
        CloudResult.Missing => "str_data_no_data",
        CloudResult.Damaged => "str_save_download_rejected",
        _ => "str_data_load_failed",
    });

    /// <summary>The cloud answers nobody who is signed out, which a late sign-in in the background can bring about.</summary>
    private void Request(Action request)
    {
        if (KsPlatformLoginProp.fUser is null)
        {
            Finish("str_data_signed_out");
            return;
        }

        Sys.Loading.Show(false);
        request();
    }

    private void Confirm(string question, Action proceed)
    {
        bool confirmed = false;
        Sys.Loading.Hide(true);
        PopupMessage.Ask(TitleKey, question, () =>
        {
            confirmed = true;
            Sys.Loading.Show(false);
            Sys.Root.WaitTimeAndCallback(ConfirmDelay, proceed);
        });
        AfterMessage(() =>
        {
            if (!confirmed)
                onEnd();
        });
    }

    private void Finish(string message)
    {
        Sys.Loading.Hide(true);
        PopupMessage.Open(TitleKey, message);
        onEnd();
    }
}
