namespace Marvoli.Tests;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    private static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The content as it is checked in. The copy beside the tests keeps files that have since been removed.</summary>
    public static FolderContent Content { get; } = new(PathOf("content"));

    public static FolderContent Files { get; } = new(Root);

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot(DirectoryInfo? folder) =>
        folder == null ? throw new DirectoryNotFoundException("The tests must run inside the checkout.")
        : File.Exists(Path.Combine(folder.FullName, "Marvoli.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
