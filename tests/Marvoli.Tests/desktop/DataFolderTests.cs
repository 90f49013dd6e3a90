using Marvoli.Desktop;

namespace Marvoli.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("marvoli-folder").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    // A Latin-1 "später" on the command line reaches the game as "sp\uFFFDter", which names a folder that is not the player's.
    [Theory]
    [InlineData("sp\uFFFDter")]
    [InlineData("sp\uFFFDter/saves")]
    public void AFolderWhoseNameIsNotUtf8IsRefusedAndNoneIsMadeInItsPlace(string name)
    {
        var refused = Assert.Throws<StartupException>(() => new DataFolder(Path.Combine(root, name)));

        Assert.Contains("is not valid UTF-8", refused.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void AnyOtherNameIsTakenAsItIs()
    {
        string name = Path.Combine(root, "später 곰");
        using (var folder = new DataFolder(name))
            Assert.Equal(name, folder.Root);

        Assert.True(Directory.Exists(name));
    }
}
