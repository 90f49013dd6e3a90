/*
 * Checks the services around the game: server time, remote values, settings, preferences,
 * analytics, links and notifications. Each test has a temporary folder and a loopback listener of
 * its own. AnswerOnce serves a single prepared HTTP response from another thread; a test that uses
 * the address without calling it meets a server that lets clients connect but never replies.
 * Unusable input is expected to end in a short message or a null result, within a bounded time and
 * a bounded amount of reading.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Marvoli.Tests;

public sealed class LocalServicesTests : IDisposable
{
    /// <summary>
    /// The line break belongs to the constant because AnswerOnce puts the headers directly in front
    /// of Content-Length.
    /// </summary>
    private const string DateHeader = "Date: Tue, 05 Mar 2024 08:00:00 GMT\r\n";

    private readonly string folder = Directory.CreateTempSubdirectory("marvoli").FullName;
    /// <summary>
    /// Port 0 lets the system pick a free port, so tests that run side by side do not collide.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public LocalServicesTests() => server.Start();

    /// <summary>
    /// The chosen port is known only once the listener has started, which the constructor sees to
    /// before a test reads this.
    /// </summary>
    private string Address => $"http://{server.LocalEndpoint}/";

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A failure says why in a line of the log, and a header of any size shows there only in part.
    [Theory]
    [InlineData("200 OK", DateHeader, null)]
    [InlineData("500 Oops", DateHeader, "answered 500 Oops")]
    [InlineData("200 OK", "", "sent no date")]
    [InlineData("200 OK", "Date: teatime\r\n", "sent a date that cannot be read, \"teatime\"")]
    [InlineData("200 OK", "Date: 10 MB", "could not be used (")]
    public async Task TheServerTimeIsTheDateOfAGoodResponse(string status, string header, string? failure)
    {
        // The short text "Date: 10 MB" only names the case; what is sent is a header of 10 << 20,
        // or 10,485,760, characters.
        AnswerOnce(status, header == "Date: 10 MB" ? $"Date: {new string('x', 10 << 20)}\r\n" : header);

        var answer = await new SystemClock(Address).FetchServerTime();

        Assert.Equal(failure == null ? new DateTime(2024, 3, 5, 8, 0, 0) : null, answer.Utc);
        Assert.StartsWith(failure ?? "", answer.Failure ?? "");
        // Even the header of ten mebibytes may add no more than a part of itself to the message.
        Assert.InRange(answer.Failure?.Length ?? 0, 0, 200);
    }

    [Fact]
    public async Task ASilentServerDoesNotHoldUpTheStart()
    {
        // Both requests are started before either is awaited, so their waits of two seconds
        // overlap. The listener's backlog completes the connections although no one accepts them,
        // so it is the missing answer that is timed.
        var watch = Stopwatch.StartNew();
        var time = new SystemClock(Address).FetchServerTime();
        var values = new JsonRemoteConfig(Address, folder).Fetch();

        Assert.Equal(ServerTime.Failed("did not answer within 2 s"), await time);
        Assert.EndsWith("did not answer within 2 s.", (await Assert.ThrowsAsync<InvalidDataException>(() => values)).Message);
        // The lower bound leaves a little slack for the timer, the upper one room for a busy
        // machine.
        Assert.InRange(watch.Elapsed.TotalSeconds, 1.9, 10);
    }

    /// <summary>
    /// An empty address gives the default answer rather than a failure, so a game set up without a
    /// server has nothing to report.
    /// </summary>
    [Fact]
    public async Task WithoutAnAddressThereIsNoServerAndNothingToSay() =>
        Assert.Equal(default, await new SystemClock("").FetchServerTime());

    [Fact]
    public async Task RemoteValuesComeFromAnAddressOrAFile()
    {
        // The one response serves the first fetch; the second takes its values from the file.
        AnswerOnce("200 OK", "", """{ "speed": 12 }""");
        File.WriteAllText(Path.Combine(folder, "good.json"), """{ "speed": 13, "wide": 1e30 }""");

        Assert.Equal(12, (await new JsonRemoteConfig(Address, folder).Fetch())?["speed"]);
        // 1e30 is far above the largest long, about 9.2e18, and is cut to that limit instead of
        // failing the whole file. Null values would compare as (0, 0) and fail.
        Assert.Equal((13, long.MaxValue), await new JsonRemoteConfig("good.json", folder).Fetch() is { } values
            ? (values["speed"], values["wide"]) : default);
    }

    // Each is read no further than its bound, and only a file of the data folder is read at all.
    [Theory]
    [InlineData("bad.json", """{ "speed": [] }""", null)]
    [InlineData("half.json", """{ "speed": 1.5 }""", null)]
    [InlineData("absent.json", null, null)]
    [InlineData("../outside.json", "{}", "not in the data folder")]
    [InlineData("/dev/zero", null, "not in the data folder")]
    [InlineData("zero.json", "-> /dev/zero", "not in the data folder")]
    [InlineData("passwd.json", "-> /etc/passwd", "not in the data folder")]
    [InlineData("pipe.json", "a named pipe", "pipe.json is a named pipe, not a file")]
    [InlineData("huge.json", "a mebibyte of spaces", "larger than")]
    public async Task ARemoteFileThatCannotBeUsedLeavesTheTablesAlone(string source, string? content, string? refusal)
    {
        // The data folder lies one level down, so ../outside.json still lands in the test's own
        // folder and is deleted with it. A rooted source such as /dev/zero ignores the base path.
        string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        string path = Path.GetFullPath(source, data);
        // Content that begins with "-> " stands for a link to what follows the three characters.
        // The large file is a valid empty object of 1,048,578 bytes, so only its size can be the
        // reason to refuse it.
        if (content?.StartsWith("-> ", StringComparison.Ordinal) == true)
            File.CreateSymbolicLink(path, content[3..]);
        else if (content == "a named pipe")
            PlainFileTests.MakePipe(path);
        else if (content == "a mebibyte of spaces")
            File.WriteAllText(path, "{" + new string(' ', 1 << 20) + "}");
        else if (content != null)
            File.WriteAllText(path, content);
        var fetch = new JsonRemoteConfig(source, data).Fetch();

        // Unusable values and an absent file give null, which leaves the tables as they are; a
        // source that is out of bounds throws and says why.
        if (refusal == null)
            Assert.Null(await fetch);
        else
            Assert.Contains(refusal, (await Assert.ThrowsAsync<InvalidDataException>(() => fetch)).Message);
    }

    [Fact]
    public async Task AResponseAboveTheBoundIsRefused()
    {
        // The body is valid JSON of 2,097,154 bytes, so it is the size that is refused and not the
        // content.
        AnswerOnce("200 OK", "", "{" + new string(' ', 2 << 20) + "}");

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => new JsonRemoteConfig(Address, folder).Fetch());
        Assert.Contains("could not be used (", refusal.Message);
    }

    /// <summary>
    /// The cases are torn JSON, a document that is no object, an unknown key, a null value and an
    /// address of the wrong scheme. Where a key is at fault, the message has to name it.
    /// </summary>
    [Theory]
    [InlineData("{ \"storePage\": ", "malformed")]
    [InlineData("null", "no object")]
    [InlineData("""{ "storPage": "" }""", "storPage")]
    [InlineData("""{ "storePage": null }""", "storePage")]
    [InlineData("""{ "clockAddress": "ftp://example.com" }""", "clockAddress")]
    public void MalformedSettingsAreNamedInOneLine(string json, string complaint)
    {
        File.WriteAllText(Path.Combine(folder, Settings.FileName), json);

        string message = Assert.Throws<InvalidDataException>(() => Settings.Load(folder)).Message;

        Assert.Contains(complaint, message);
        Assert.Contains(Settings.FileName, message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>
    /// Reading /dev/zero never ends and opening a pipe without a writer blocks, so the kind has to
    /// be known before any content is read.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "is a device, not a file")]
    [InlineData("a named pipe", "is a named pipe, not a file")]
    public void SettingsThatAreNoFileAreRefusedAtOnce(string planted, string complaint)
    {
        string path = Path.Combine(folder, Settings.FileName);
        if (planted == "a named pipe")
            PlainFileTests.MakePipe(path);
        else
            File.CreateSymbolicLink(path, planted);

        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => Settings.Load(folder)).Message);
    }

    // What cannot be read is kept as it was, so the next write does not take its keys.
    [Theory]
    [InlineData("{ \"torn", true)]
    [InlineData("-> /dev/zero", true)]
    [InlineData("a folder", true)]
    [InlineData("{ \"torn", false)]
    [InlineData("-> /dev/zero", false)]
    [InlineData("a folder", false)]
    public void PreferencesOutliveTheRunAndATornFileStartsThemAfresh(string damage, bool systemCalls)
    {
        // This class does not derive from FileLayerTest, so the test switches the system's calls
        // off itself. A using on null does nothing.
        using var otherPath = systemCalls ? null : Posix.DoWithout();
        string path = Path.Combine(folder, "preferences.json");
        if (damage == "a folder")
            Directory.CreateDirectory(path);
        else if (damage.StartsWith("-> ", StringComparison.Ordinal))
            File.CreateSymbolicLink(path, damage[3..]);
        else
            File.WriteAllText(path, damage);
        var first = new PreferencesFile(path);
        first.SetInt("count", 3);
        first.SetString("gone", "soon");
        first.DeleteKey("gone");

        // The second instance shares nothing with the first but the file, so what it finds was
        // really written to disk.
        var second = new PreferencesFile(path);

        Assert.Equal(3, second.GetInt("count"));
        Assert.False(second.HasKey("gone"));
        var kept = new FileInfo(path + ".damaged-1");
        // A link is compared by its target, put back into the "-> " form of the test data, because
        // reading through it to /dev/zero would never end.
        if (damage == "a folder")
            Assert.True(Directory.Exists(kept.FullName));
        else
            Assert.Equal(damage, kept.LinkTarget is { } target ? "-> " + target : File.ReadAllText(kept.FullName));
    }

    [Fact]
    public void TheAnalyticsFileStaysSmallAndEndsWithTheNewestEvent()
    {
        string path = Path.Combine(folder, "analytics.jsonl");
        var log = new AnalyticsFile(path, new FakeClock(), maxBytes: 1000);

        // The loop writes far more than the 1000 bytes allowed, so older events have to go.
        for (long stage = 1; stage <= 200; stage++)
            log.Write(new AnalyticsEvent("EventLog", "m_stage_clear", [("stage", stage)]));

        // The sum covers every file in the folder, so one left by a roll-over counts too. The
        // lower bound shows that some history is kept.
        Assert.InRange(Directory.GetFiles(folder).Sum(file => new FileInfo(file).Length), 1000, 2400);
        // The last line has to be whole JSON, so a cut in the middle of an event would show here.
        Assert.Equal(200, (int?)JsonNode.Parse(File.ReadLines(path).Last())?["values"]?["stage"]);
    }

    /// <summary>
    /// The function passed in takes the place of the real opener and accepts everything. The result
    /// is therefore the scheme check alone, and nothing is launched.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("mailto:help@example.com?subject=Question", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksOpen(string address, bool opens) =>
        Assert.Equal(opens, new SafeLinks(_ => true).Open(address));

    [Fact]
    public void ANotificationFallsDueOnceUnlessReplacedOrCancelled()
    {
        var clock = new FakeClock();
        var queue = new NotificationQueue(clock);
        queue.CreateChannel();
        // The second call with id 1 replaces the first, moving it from 5 to 60 seconds. At 59
        // seconds neither the replaced nor the cancelled entry may appear; at exactly 60 the kept
        // one is due, and taking it removes it.
        queue.Schedule(1, "Replaced", "", 5);
        queue.Schedule(1, "Kept", "", 60);
        queue.Schedule(2, "Cancelled", "", 5);
        queue.Cancel([2]);

        clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Null(queue.TakeDue());
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("Kept", queue.TakeDue()?.Title);
        Assert.Null(queue.TakeDue());
    }

    // On a thread of its own: other tests keep the pool busy for longer than the client waits.
    private void AnswerOnce(string status, string headers, string body = "") => new Thread(() =>
    {
        using var client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        // The request is read up to its blank line, or to the end if the client leaves. Closing a
        // socket with unread input can reset the connection and lose the response.
        while (request.ReadLine() is { Length: > 0 })
        {
        }
        // An exception that escapes a thread of its own ends the whole test process, so a client
        // that hangs up early has to be caught here.
        try
        {
            // Content-Length counts characters, which equals the bytes sent only while the bodies
            // are plain ASCII.
            string response = $"HTTP/1.1 {status}\r\n{headers}Content-Length: {body.Length}\r\n\r\n{body}";
            client.Client.Send(Encoding.UTF8.GetBytes(response));
        }
        catch (SocketException)
        {
            // A client that stops reading part of the way is one of the cases.
        }
    }).Start();
}
