namespace Marvoli.Game;

/// <summary>Trouble with the save file that the player should hear of.</summary>
public enum SaveNotice
{
    WriteFailed,
    DiskFull,
    PreviousLoaded,
    StartedAnew,
    DownloadRejected,
}
