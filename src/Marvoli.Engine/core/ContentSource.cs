namespace Marvoli.Engine;

/// <summary>The read-only files that ship with the game. Paths are relative and use forward slashes.</summary>
public interface IContentSource
{
    /// <summary>The text of a file, or null when there is none.</summary>
    string? ReadText(string path);

    /// <summary>The paths of all files below a folder, at any depth, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);
}

/// <summary>Content read from a folder on disk.</summary>
public sealed class FolderContent(string root) : IContentSource
{
    /// <summary>The content folder beside the running program.</summary>
    public static FolderContent Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string? ReadText(string path)
    {
        string file = Path.Combine(root, path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public IReadOnlyList<string> List(string folder)
    {
        string directory = Path.Combine(root, folder);
        if (!Directory.Exists(directory))
            return [];

        return [.. Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }
}
