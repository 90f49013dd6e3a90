using static System.Environment;

namespace Marvoli.Desktop;

/// <summary>The one folder that the game writes to, held against a second copy of the game until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly IDisposable hold;

    /// <summary>Creates the folder and proves that it can be written, before any progress depends on that.</summary>
    public DataFolder(string? requested)
    {
        Root = Path.GetFullPath(requested ?? PerUser());
        if (Root.Contains(Unreadable, StringComparison.Ordinal))
        {
            // A message box may not draw the replacement character either.
            throw new StartupException($"The name of the data folder {Root.Replace(Unreadable, "?", StringComparison.Ordinal)} "
                + "is not valid UTF-8, so the game cannot open it by that name. Rename the folder, or choose another with "
                + "--data-dir.");
        }

        try
        {
            Directory.CreateDirectory(Root);
            new FileStream(PathOf(Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose).Dispose();
            hold = FolderLock.TryAcquire(Root) ?? throw new StartupException($"The game is already running on {Root}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {Root} cannot be written: {e.Message}");
        }
    }

    public string Root { get; }

    /// <summary>
    /// What .NET puts for the bytes of a name on the command line or in the environment that are not UTF-8. The name it
    /// gives would lead to another folder, and a new game there.
    /// </summary>
    private static string Unreadable => "\uFFFD";

    public string PathOf(string name) => Path.Combine(Root, name);

    public Settings ReadSettings()
    {
        try
        {
            return Settings.Load(Root);
        }
        catch (InvalidDataException e)
        {
            throw new StartupException(e.Message);
        }
    }

    public void Dispose() => hold.Dispose();

    private static string PerUser() =>
        Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Marvoli");
}
