/*
 * Links a folder on disk to the in-memory storage of a FakePlatform. The constructor takes the
 * folder's lock before it reads the save, Keep copies the save back, and Dispose only releases the
 * lock, so a run that never calls Keep leaves the file unchanged.
 */
namespace Marvoli.Tools;

/// <summary>A real data folder for a headless run. Its save is played on, and left there for the window.</summary>
internal sealed class PlayFolder : IDisposable
{
    private const string SaveName = "Master.dat";

    private readonly IDisposable folderLock;
    private readonly string savePath;
    private readonly FakePlatform platform;

    public PlayFolder(string path, FakePlatform platform)
    {
        this.platform = platform;
        savePath = Path.Combine(Directory.CreateDirectory(path).FullName, SaveName);
        folderLock = FolderLock.TryAcquire(path) ?? throw new UsageException($"A game is running in {path}.");
        if (!File.Exists(savePath))
            return;

        platform.Storage.Files[SaveName] = File.ReadAllBytes(savePath);
        using var bench = new RulesBench(platform: platform);
        // Play resumes at the save's last login; without one, the clock stays as it was.
        if (bench.Data.LastLoginTime != default)
            platform.Clock.UtcNow = bench.Data.LastLoginTime;
    }

    public void Keep() => File.WriteAllBytes(savePath, platform.Storage.Files[SaveName]);

    public void Dispose() => folderLock.Dispose();
}
