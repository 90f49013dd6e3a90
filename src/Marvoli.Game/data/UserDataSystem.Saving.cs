namespace Marvoli.Game;

public sealed partial class UserDataSystem
{
    public const string dataFileName = "Master.dat";

    private readonly SaveSchedule schedule = new();

    // Null until the load, so that nothing can write a blank player over a save that has not been read yet.
    private SaveFiles? files;
    private Task? writing;
    private bool writesAreFailing;
    private bool downloadTakenOver;

    /// <summary>Rewards on their way to the player. No save is written while one is owed.</summary>
    public OwedGrants Owed { get; } = new();

    /// <summary>What the player has yet to be told about the save file, oldest first.</summary>
    public Queue<SaveNotice> Notices { get; } = [];

    private static IStorage Storage => PlatformServices.Current.Storage;

    public string GetSaveFilePath() => Storage.PathOf(SaveFiles.Current);

    public string GetBackUpSaveFilePath() => Storage.PathOf(SaveFiles.Download);

    /// <summary>Writes the save now, or asks for it to be written once the changes have died down.</summary>
    public void Save(bool Immediately = false)
    {
        if (Immediately)
            SaveFile();
        else
            schedule.Request();
    }

    /// <summary>Writes the save and waits for it. A write that fails returns false and is tried again later.</summary>
    public bool SaveFile()
    {
        FinishWrite();
        StartWrite();
        return FinishWrite();
    }

    public void Update()
    {
        if (writing is { IsCompleted: true })
            FinishWrite();

        if (schedule.Advance(Time.Delta, hold: Owed.Any) && writing == null)
        {
            StartWrite();
            schedule.Clear();
        }
    }

    private void StartWrite()
    {
        Owed.PayAll();
        writing = files?.Write(SaveWriter.Write(this), removeDownload: downloadTakenOver);
    }

    /// <summary>Waits for the write in progress. True when there was one and it succeeded.</summary>
    private bool FinishWrite()
    {
        if (writing is not { } write)
            return false;

        writing = null;
        try
        {
            write.GetAwaiter().GetResult();
            writesAreFailing = downloadTakenOver = false;
            return true;
        }
        catch (Exception error) when (SaveFiles.IsFileError(error))
        {
            OnWriteFailed(error);
            return false;
        }
    }

    private void OnWriteFailed(Exception error)
    {
        schedule.Retry();
        if (writesAreFailing)
            return;

        writesAreFailing = true;
        Log.Warning($"The game could not be saved: {error.Message}");
        Notices.Enqueue(SaveFiles.IsDiskFull(error) ? SaveNotice.DiskFull : SaveNotice.WriteFailed);
    }
}
