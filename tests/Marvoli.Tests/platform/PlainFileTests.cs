/*
 * Checks on a real disk that reading, writing, appending and locking refuse what is no regular
 * file, and that links do not lead the game out of its data folder. The constructor makes a root
 * with the data folder inside it and a file next to it, so a write that escapes shows up as a
 * change there. Plant puts the different kinds of entry in place, and MakePipe also serves other
 * test classes. The derived class at the end repeats the tests without the system's calls, where
 * pipe cases are skipped and a device is recognised only by its size.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Marvoli.Tests;

/// <summary>What a hostile or unlucky user can leave in the data folder.</summary>
public class PlainFileTests : FileLayerTest
{
    private const string Outside = "outside.txt";

    private readonly string root = Directory.CreateTempSubdirectory("marvoli-plain").FullName;
    private readonly string folder;

    public PlainFileTests()
    {
        folder = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        // The text is 14 bytes long, which keeps it within the bound of 16 when it is read through
        // a link.
        File.WriteAllText(Path.Combine(root, Outside), "not the game's");
    }

    private string OutsidePath => Path.Combine(root, Outside);

    protected override void Dispose(bool disposing)
    {
        Directory.Delete(root, recursive: true);
        base.Dispose(disposing);
    }

    /// <summary>
    /// The third value is the message expected without system calls, where it differs: /dev/zero is
    /// then not known as a device and is refused for exceeding the bound.
    /// </summary>
    [Theory]
    [InlineData("file", null)]
    [InlineData("link to a file", null)]
    [InlineData("pipe", "is a named pipe, not a file")]
    [InlineData("pipe with a writer", "is a named pipe, not a file")]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("link to /dev/zero", "is a device, not a file", "is larger than 16 bytes")]
    [InlineData("large", "is larger than 16 bytes")]
    public void OnlyARegularFileWithinItsBoundIsRead(string planted, string? refusal, string? otherwise = null)
    {
        if (!SystemCalls && planted.Contains("pipe", StringComparison.Ordinal))
            return;
        string path = Plant(planted, "Master.dat");
        // The shell blocks while opening the pipe until someone reads from it. As the game must
        // not open it, the process does not end by itself and is killed below.
        using var writer = planted == "pipe with a writer" ? Process.Start("sh", ["-c", $"echo save > '{path}'"]) : null;
        var watch = Stopwatch.StartNew();

        var read = Record.Exception(() => PlainFile.Read(path, 16));

        // One second is enough for a refusal, but not for a read that waits on a pipe or follows
        // /dev/zero without end.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 1);
        if (refusal == null)
            Assert.Null(read);
        else
            Assert.Equal($"Master.dat {(SystemCalls ? refusal : otherwise ?? refusal)}.", Assert.IsType<IOException>(read).Message);
        writer?.Kill();
    }

    // A planted link is replaced, never written through, and a folder is refused by name.
    [Fact]
    public async Task WritesNeverReachOutsideThroughALink()
    {
        var storage = new FolderStorage(folder);
        // The first link stands at the draft of the save, the second at the log itself; both lead
        // to the file outside.
        File.CreateSymbolicLink(Path.Combine(folder, "Master.dat.tmp"), OutsidePath);
        File.CreateSymbolicLink(Path.Combine(folder, "marvoli.log"), OutsidePath);
        Directory.CreateDirectory(Path.Combine(folder, "receipts.txt.tmp"));

        await new SaveFiles(storage).Write([1, 2, 3], removeDownload: false);
        // Unlike a draft, a link at the log is not replaced: the append gives up and returns
        // false.
        bool appended = new BoundedFile(Path.Combine(folder, "marvoli.log"), 1 << 10).TryAppend("a line");
        // The folder's own name is the target here, not the draft of another file, so it is
        // refused and not moved aside.
        var refused = Record.Exception(() => storage.Write("receipts.txt.tmp", [4]));

        Assert.Equal("not the game's", File.ReadAllText(OutsidePath));
        Assert.Equal([1, 2, 3], storage.Read("Master.dat", 3));
        // Renaming the planted link into place would have turned the save itself into a link.
        Assert.Null(new FileInfo(Path.Combine(folder, "Master.dat")).LinkTarget);
        Assert.False(appended);
        Assert.Equal("receipts.txt.tmp is a folder, not a file.", Assert.IsType<IOException>(refused).Message);
    }

    [Fact]
    public void ABoundedLogRollsOverAndStaysInTheFolder()
    {
        string log = Path.Combine(folder, "marvoli.log");
        var file = new BoundedFile(log, 10);

        // The size is checked before a line is added, without counting that line. "one line" takes
        // 9 bytes with its line break, below 10, so "two lines" still joins it and makes 19; only
        // "three" finds the file too large and starts a new one.
        Assert.All(["one line", "two lines", "three"], line => Assert.True(file.TryAppend(line)));

        Assert.Equal("three\n", File.ReadAllText(log));
        Assert.Equal("one line\ntwo lines\n", File.ReadAllText(log + ".old"));
    }

    // What the folder holds may be reached by a link; what lies outside it may not, by a link or by climbing out.
    [Theory]
    [InlineData("inside/real.json", true)]
    [InlineData("link/real.json", true)]
    [InlineData("out/passwd", false)]
    [InlineData("../data/inside/real.json", true)]
    [InlineData("../outside.txt", false)]
    [InlineData("passwd", false)]
    [InlineData("up/passwd", false)]
    public void APathIsInsideTheFolderOnlyWhereItsLinksLead(string path, bool inside)
    {
        Directory.CreateDirectory(Path.Combine(folder, "inside"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "link"), "inside");
        Directory.CreateSymbolicLink(Path.Combine(folder, "out"), "/etc");
        File.CreateSymbolicLink(Path.Combine(folder, "passwd"), "/etc/passwd");
        // Once "out" is followed, out/.. is the parent of /etc, while shortening the text first
        // would give the data folder itself. Links therefore have to be resolved step by step.
        Directory.CreateSymbolicLink(Path.Combine(folder, "up"), "out/..");

        // GetFullPath removes the dots in the tested path as text only. The file real.json is
        // never created, so the answer does not depend on the last part existing.
        Assert.Equal(inside, PlainFile.IsInside(Path.GetFullPath(path, folder), folder));
    }

    [Theory]
    [InlineData(""".""", true)]
    [InlineData("""synced""", true)]
    [InlineData("""cloud/sub""", true)]
    [InlineData("""..""", false)]
    [InlineData("""../../x""", false)]
    [InlineData("""cloud/../../x""", false)]
    [InlineData("""/elsewhere/cloud""", true)]
    public void ACloudFolderIsInsideTheDataFolderOrNamedInWhole(string cloudFolder, bool accepted)
    {
        // This link leads out of the data folder and is accepted all the same: a cloud folder may
        // lie elsewhere through a link or a full path, and only climbing out with dots is refused.
        // In cloud/../../x the first step back cancels "cloud" and the second leaves the folder.
        Directory.CreateSymbolicLink(Path.Combine(folder, "synced"), root);
        File.WriteAllText(Path.Combine(folder, Settings.FileName), $$"""{ "cloudFolder": "{{cloudFolder}}" }""");

        var load = Record.Exception(() => Settings.Load(folder));

        if (accepted)
            Assert.Null(load);
        else
            Assert.Contains("cloudFolder leads out of the data folder", Assert.IsType<InvalidDataException>(load).Message);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheOutsideLockLiesInAFolderOfTheUsersOwnAndGoesWithTheGame()
    {
        // Without the calls no folder can be shown to be the user's own, and the lock inside the data folder works alone.
        if (!SystemCalls)
            return;
        string shared = Directory.CreateDirectory(Path.Combine(root, "shared")).FullName;
        // 0x1FF is octal 777, open to everyone. It is set separately because the umask would
        // narrow the mode of a newly created folder.
        File.SetUnixFileMode(shared, (UnixFileMode)0x1FF);
        string own = Path.Combine(root, "own");

        // The shared folder comes first and is passed over because others can write to it. The
        // second does not exist yet and has to be created with access for its owner only.
        using (var held = FolderLock.TryAcquire(folder, [shared, own]))
        {
            Assert.NotNull(held);
            Assert.Empty(Directory.GetFiles(shared));
            Assert.Single(Directory.GetFiles(own));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(own));
            Assert.Null(FolderLock.TryAcquire(folder, [own]));
        }

        // Releasing the lock deletes its file outside but leaves the folder, which the next
        // attempt uses again.
        Assert.Empty(Directory.GetFiles(own));
        using var again = FolderLock.TryAcquire(folder, [own]);
        Assert.NotNull(again);
    }

    // A link is not followed, and whatever is no file says what it is.
    [Theory]
    [InlineData("link", "a link")]
    [InlineData("pipe", "a named pipe")]
    [InlineData("folder", "a folder")]
    public void WhatIsNoFileAtTheLockIsNamed(string planted, string described)
    {
        string path = Path.Combine(folder, "Marvoli.lock");
        switch (planted)
        {
            case "link":
                // The link leads to a file that does not exist, so opening the lock through it
                // would create made.txt, which the last check rules out.
                File.CreateSymbolicLink(path, Path.Combine(root, "made.txt"));
                break;
            case "pipe" when SystemCalls:
                MakePipe(path);
                break;
            case "pipe":
                return;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        // The empty list leaves out the outside lock, so the refusal can only come from the one in
        // the data folder.
        var refused = Record.Exception(() => FolderLock.TryAcquire(folder, []));

        Assert.Equal($"Marvoli.lock is {described}, not a file.", Assert.IsType<IOException>(refused).Message);
        Assert.False(File.Exists(Path.Combine(root, "made.txt")));
    }

    private string Plant(string planted, string name)
    {
        string path = Path.Combine(folder, name);
        switch (planted)
        {
            case "file":
                File.WriteAllText(path, "a save");
                break;
            case "link to a file":
                File.CreateSymbolicLink(path, OutsidePath);
                break;
            case "pipe" or "pipe with a writer":
                MakePipe(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "large":
                // At 17 bytes the file is one over the bound the test reads with.
                File.WriteAllText(path, new string('x', 17));
                break;
        }
        return path;
    }

    /// <summary>
    /// The call returns 0 on success and -1 otherwise, for instance when the name is taken, so a
    /// test cannot go on without its pipe. 0x1B6 is octal 666, less what the umask removes.
    /// </summary>
    internal static void MakePipe(string path) => Assert.Equal(0, mkfifo(path, 0x1B6));

    /// <summary>
    /// The C library is looked up at the first call, so the class still loads on a system without
    /// it as long as no pipe is made.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}

public sealed class PlainFileTestsWithoutSystemCalls : PlainFileTests, IWithoutSystemCalls;
