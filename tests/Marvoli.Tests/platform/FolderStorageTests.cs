/*
 * Runs the save, draft and lock code against a temporary folder on disk, a new one for each test,
 * deleted when the test ends. The tests plant something at a name the game uses, run the writers,
 * and read the outcome back through the storage's own Read and KindOf. Each case also runs in the
 * derived class at the end, whose marker interface makes the base constructor switch the system's
 * calls off. What needs a named pipe therefore looks at SystemCalls first.
 */
namespace Marvoli.Tests;

/// <summary>The data folder.</summary>
public class FolderStorageTests : FileLayerTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marvoli-storage");

    protected override void Dispose(bool disposing)
    {
        // The base call must stay: it disposes what Posix.DoWithout returned, and without it the
        // switch made in the base constructor would not be undone.
        folder.Delete(recursive: true);
        base.Dispose(disposing);
    }

    [Fact]
    public async Task QueuedWritesReachTheDiskInOrderAndKeepTheOneBefore()
    {
        var storage = new FolderStorage(folder.FullName);
        var files = new SaveFiles(storage);

        // WhenAll starts the writes from 1 to 20 without waiting between them, so the order on
        // disk rests on the queue in SaveFiles alone.
        await Task.WhenAll(Enumerable.Range(1, 20).Select(n => files.Write([(byte)n], removeDownload: false)));

        // The exact list also shows that no draft is left behind.
        Assert.Equal(["Master.dat", "Master.dat.previous"], folder.GetFiles().Select(file => file.Name).Order());
        Assert.Equal([20], storage.Read("Master.dat", 1));
        Assert.Equal([19], storage.Read("Master.dat.previous", 1));
        // The second argument is a bound in bytes: the file of one byte passes at 1 and is refused
        // at 0.
        Assert.Throws<IOException>(() => storage.Read("Master.dat", 0));
    }

    // A folder or a pipe at a name of the save would otherwise hang the start or fail every save of the session.
    [Fact]
    public async Task WhatIsNoFileIsKeptAsideAndTheSavesGoOn()
    {
        var storage = new FolderStorage(folder.FullName);
        var files = new SaveFiles(storage);
        Directory.CreateDirectory(Path.Combine(folder.FullName, "Master.dat"));
        // This folder is not empty, so a plain delete that is not recursive could not clear the
        // name.
        Directory.CreateDirectory(Path.Combine(folder.FullName, "Master.dat.previous", "inside"));
        if (SystemCalls)
            PlainFileTests.MakePipe(Path.Combine(folder.FullName, "Master.dat.backup"));

        // Before anything is moved, a read answers null here instead of throwing or waiting on the
        // pipe.
        Assert.Null(files.Read("Master.dat"));
        Assert.Null(files.Read("Master.dat.backup"));
        files.KeepAsideWhatIsNoFile();
        await files.Write([1], removeDownload: false);
        await files.Write([2], removeDownload: false);

        Assert.Equal([2], storage.Read("Master.dat", 1));
        Assert.Equal([1], storage.Read("Master.dat.previous", 1));
        // Without system calls nothing was planted at the backup's name, so nothing is kept aside
        // there and the kind is Missing.
        Assert.Equal(
            [FileKind.Folder, SystemCalls ? FileKind.Pipe : FileKind.Missing, FileKind.Folder],
            new[] { "Master.dat", "Master.dat.backup", "Master.dat.previous" }.Select(name => storage.KindOf(name + ".damaged-1")));
    }

    // Left at a draft's name, a folder or a pipe would fail every write of that file for the session.
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to a folder")]
    [InlineData("link to nothing")]
    public async Task WhatStandsAtADraftIsKeptAsideAndEveryFileIsWritten(string planted)
    {
        if (planted == "pipe" && !SystemCalls)
            return;
        using var bench = new RulesBench();
        var storage = new FolderStorage(folder.FullName);
        string target = Directory.CreateDirectory(Path.Combine(folder.FullName, "target")).FullName;
        // The writers below cover each of these names; the document key USERDATA/player ends up in
        // USERDATA-player.json.
        string[] names = ["Master.dat", "Master.dat.backup", "preferences.json", ReceiptBook.FileName, "USERDATA-player.json"];
        foreach (string draft in names.Select(name => Path.Combine(folder.FullName, name + ".tmp")))
        {
            switch (planted)
            {
                case "folder":
                    Directory.CreateDirectory(Path.Combine(draft, "inside"));
                    break;
                case "pipe":
                    PlainFileTests.MakePipe(draft);
                    break;
                case "link to a folder":
                    Directory.CreateSymbolicLink(draft, target);
                    break;
                default:
                    // The target folder exists but "nothing" in it does not, so writing through
                    // this link would create a file there, which the last check would find.
                    File.CreateSymbolicLink(draft, Path.Combine(target, "nothing"));
                    break;
            }
        }

        byte[] save = SaveWriter.Write(bench.User);
        new SaveFiles(storage).WriteDownload(save);
        new PreferencesFile(Path.Combine(folder.FullName, "preferences.json"))["ClockStart"] = "kept";
        Assert.NotNull(new ReceiptBook(storage).TryAdd("gems"));
        // With removeDownload false this write leaves the Master.dat.backup that WriteDownload
        // made, which is read back below.
        await Task.WhenAll(
            new SaveFiles(storage).Write(save, removeDownload: false),
            new FolderDocumentStore(storage).Write("USERDATA/player", new Document("kept")));

        // KindOf reports what a link leads to: a link to a folder counts as Folder, and one that
        // leads nowhere as Missing.
        var keptAside = planted switch
        {
            "pipe" => FileKind.Pipe,
            "link to nothing" => FileKind.Missing,
            _ => FileKind.Folder,
        };
        Assert.All(names, name => Assert.Equal(
            (FileKind.File, FileKind.Missing, keptAside),
            (storage.KindOf(name), storage.KindOf(name + ".tmp"), storage.KindOf(name + ".tmp.damaged-1"))));
        Assert.Equal(save, storage.Read("Master.dat.backup", save.Length));
        Assert.Empty(Directory.GetFileSystemEntries(target));
    }

    // Deleting what shows the lock must not free the folder: the first copy goes on writing to it.
    [Theory]
    [InlineData("")]
    [InlineData("Marvoli.lock")]
    [InlineData(".")]
    public void OnlyOneCopyOfTheGameHoldsAFolder(string deleted)
    {
        // Windows lets no one delete a file that is open. A C library without statx leaves this unguarded.
        if (deleted.Length > 0 && !SystemCalls)
            return;
        using (var first = FolderLock.TryAcquire(folder.FullName))
        {
            Assert.NotNull(first);
            // Dispose deletes the folder again and would throw if it were absent, so acquiring the
            // lock has to bring it back.
            if (deleted == ".")
                folder.Delete(recursive: true);
            else if (deleted.Length > 0)
                File.Delete(Path.Combine(folder.FullName, deleted));

            Assert.Null(FolderLock.TryAcquire(folder.FullName));
        }

        // Leaving the block above released the first lock, so the folder can be taken again.
        using var later = FolderLock.TryAcquire(folder.FullName);
        Assert.NotNull(later);
    }
}

public sealed class FolderStorageTestsWithoutSystemCalls : FolderStorageTests, IWithoutSystemCalls;

internal readonly record struct Document(string Text);
