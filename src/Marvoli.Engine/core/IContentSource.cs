namespace Marvoli.Engine;

/// <summary>The read-only files that ship with the game. Paths are relative and use forward slashes.</summary>
public interface IContentSource
{
    /// <summary>The text of a file, or null when there is none.</summary>
    string? ReadText(string path);

    /// <summary>The paths of all files below a folder, at any depth, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);
}
