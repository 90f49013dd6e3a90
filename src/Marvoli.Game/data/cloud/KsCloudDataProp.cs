namespace Marvoli.Game;

/// <summary>Keeps a copy of the save in the signed-in user's cloud document. With nobody signed in it does nothing.</summary>
public sealed class KsCloudDataProp
{
    private const string dbPath = "USERDATA/";
    private const double PatienceSeconds = 20;

    private static PlatformServices Platform => PlatformServices.Current;

    /// <summary>Uploads the save as it is on the disk.</summary>
    public void UpLoadData(Action<CloudResult>? OnEnd = null)
    {
        if (KsPlatformLoginProp.fUser is { } user)
            Upload(Platform, user.UserId, TimeSystem.GetCurTime()).Then(sent => OnEnd?.Invoke(OutcomeOf(sent)), PatienceSeconds);
    }

    /// <param name="OnReturn">Given the ticks of the upload, or 0 when there has been none.</param>
    public void GetSaveDate(Action<long> OnReturn, Action<CloudResult>? OnFailed = null) => Fetch(OnFailed, document =>
    {
        long ticks = document?.saveDate ?? 0;
        if (ticks <= DateTime.MaxValue.Ticks)
            OnReturn(ticks);
        else
            OnFailed?.Invoke(CloudResult.Damaged);
    });

    /// <summary>Leaves the cloud copy where the next load takes it over, but only if it is a sound save.</summary>
    public void DownLoadData(Action<CloudResult> OnEnd) =>
        Fetch(OnEnd, document => OnEnd(document is { } found ? Keep(found) : CloudResult.Missing));

    // Leaves the main thread, so it is handed all that it needs.
    private static async Task Upload(PlatformServices platform, string userId, DateTime now)
    {
        byte[] save = [];
        var storage = platform.Storage;
        await storage.Enqueue(() => save = storage.Read(SaveFiles.Current, SaveFiles.MaxLength)).ConfigureAwait(false);
        var document = new CloudUserData(Convert.ToBase64String(save), now.Ticks, userId);
        await platform.Documents.Write(dbPath + userId, document).ConfigureAwait(false);
    }

    private static void Fetch(Action<CloudResult>? onFailed, Action<CloudUserData?> onRead)
    {
        if (KsPlatformLoginProp.fUser is not { } user)
            return;

        Platform.Documents.Read<CloudUserData>(dbPath + user.UserId).Then(read =>
        {
            if (OutcomeOf(read) is not CloudResult.Done and var failure)
                onFailed?.Invoke(failure);
            else
                onRead(read.Result);
        }, PatienceSeconds);
    }

    private static CloudResult Keep(CloudUserData document)
    {
        try
        {
            new SaveFiles(Platform.Storage).WriteDownload(Convert.FromBase64String(document.binary ?? ""));
            return CloudResult.Done;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException || SaveFiles.IsFileError(error))
        {
            return Failure(error);
        }
    }

    private static CloudResult OutcomeOf(Task request) =>
        request.IsCompletedSuccessfully ? CloudResult.Done : Failure(request.Exception?.InnerException ?? new TimeoutException());

    private static CloudResult Failure(Exception error)
    {
        KsLog.LogWarning($"A cloud request has failed: {error.Message}");
        return error is FormatException or InvalidDataException ? CloudResult.Damaged : CloudResult.Failed;
    }
}
