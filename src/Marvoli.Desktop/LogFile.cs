namespace Marvoli.Desktop;

/// <summary>The engine log as a size-bounded file. Warnings and errors also go to the terminal.</summary>
internal sealed class LogFile(string path)
{
    private const long MaxBytes = 1 << 20;

    private readonly BoundedFile file = new(path, MaxBytes);

    public string Path => path;

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine(message);

        // A full disk is no reason to stop the game, and there is nowhere else to say so.
        lock (file)
            _ = file.TryAppend($"{DateTime.Now:s} {level.ToString().ToUpperInvariant()} {message}");
    }
}
