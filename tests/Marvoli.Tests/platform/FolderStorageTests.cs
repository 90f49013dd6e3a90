namespace Marvoli.Tests;

public sealed class FolderStorageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marvoli-storage");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task QueuedWritesReachTheDiskInOrderAndKeepTheOneBefore()
    {
        var storage = new FolderStorage(folder.FullName);
        var files = new SaveFiles(storage);

        await Task.WhenAll(Enumerable.Range(1, 20).Select(n => files.Write([(byte)n], removeDownload: false)));

        Assert.Equal(["Master.dat", "Master.dat.previous"], folder.GetFiles().Select(file => file.Name).Order());
        Assert.Equal([20], storage.Read("Master.dat", 1));
        Assert.Equal([19], storage.Read("Master.dat.previous", 1));
        Assert.Throws<IOException>(() => storage.Read("Master.dat", 0));
    }

    // A folder or a pipe at a name of the save would otherwise hang the start or fail every save of the session.
    [Fact]
    public async Task WhatIsNoFileIsKeptAsideAndTheSavesGoOn()
    {
        var storage = new FolderStorage(folder.FullName);
        var files = new SaveFiles(storage);
        Directory.CreateDirectory(Path.Combine(folder.FullName, "Master.dat"));
        Directory.CreateDirectory(Path.Combine(folder.FullName, "Master.dat.previous", "inside"));
        PlainFileTests.MakePipe(Path.Combine(folder.FullName, "Master.dat.backup"));

        Assert.Null(files.Read("Master.dat"));
        Assert.Null(files.Read("Master.dat.backup"));
        files.KeepAsideWhatIsNoFile();
        await files.Write([1], removeDownload: false);
        await files.Write([2], removeDownload: false);

        Assert.Equal([2], storage.Read("Master.dat", 1));
        Assert.Equal([1], storage.Read("Master.dat.previous", 1));
        Assert.Equal(
            [FileKind.Folder, FileKind.Pipe, FileKind.Folder],
            new[] { "Master.dat", "Master.dat.backup", "Master.dat.previous" }.Select(name => storage.KindOf(name + ".damaged-1")));
    }

    // Deleting what shows the lock must not free the folder: the first copy goes on writing to it.
    [Theory]
    [InlineData("")]
    [InlineData("Marvoli.lock")]
    [InlineData(".")]
    public void OnlyOneCopyOfTheGameHoldsAFolder(string deleted)
    {
        using (var first = FolderLock.TryAcquire(folder.FullName))
        {
            Assert.NotNull(first);
            if (deleted == ".")
                folder.Delete(recursive: true);
            else if (deleted.Length > 0)
                File.Delete(Path.Combine(folder.FullName, deleted));

            Assert.Null(FolderLock.TryAcquire(folder.FullName));
        }

        using var later = FolderLock.TryAcquire(folder.FullName);
        Assert.NotNull(later);
    }
}
