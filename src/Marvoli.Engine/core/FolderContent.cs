/*
 * Resolves relative paths against a root folder, answering a missing file with null and a missing
 * folder with an empty list.
 */
namespace Marvoli.Engine;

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

        // Paths are relative to the root, not to the folder asked for, so they can go straight to
        // ReadText. Separators are unified before sorting, which keeps the order independent of
        // the platform.
        return [.. Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }
}
