/*
 * Runs the command-line verbs in process through Verbs.Run and checks exit code, messages and
 * files. Run clears output before each call, while errors gathers everything said during a test.
 * Paths come from Inside, which keeps them in a temporary folder that Dispose removes, so an empty
 * folder proves that a refused or help-only command did no work.
 */
using Marvoli.Tools;

namespace Marvoli.Tests;

public sealed class VerbTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("marvoli-verbs").FullName;
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("screens", "--language --only --scale")]
    [InlineData("play", "--to-stage --event --seed --data-dir --picture")]
    [InlineData("monkey", "--seed --seeds --actions --threads --pictures")]
    [InlineData("bench", "--only")]
    [InlineData("kit", "--draw --fps")]
    public void EveryVerbAnswersHelpWithItsOptionsAndDoesNothingElse(string verb, string options)
    {
        // Help is asked for on its own and again after a word and an option, where the verb could
        // otherwise begin its work.
        foreach (string[] line in new string[][] { [verb, "--help"], [verb, Inside("out"), "--seed", "2", "-h"] })
        {
            Assert.Equal(0, Run(line));
            Assert.All(options.Split(' '), option => Assert.Contains(option, output.ToString()));
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        // The verb must not take --help for the name of an output folder.
        Assert.False(Directory.Exists("--help"));
        Assert.Equal("", errors.ToString());
    }

    [Theory]
    [InlineData("unknown option --bogus", "play", "--to-stage", "2", "--bogus", "1")]
    [InlineData("unknown option --data", "screens", "OUT", "--data", "x")]
    [InlineData("--actions needs a value", "monkey", "--actions")]
    [InlineData("--seed takes a number", "play", "--to-stage", "2", "--seed", "one")]
    [InlineData("needs OUT", "screens")]
    [InlineData("\"again\"", "screens", "OUT", "again")]
    [InlineData("needs --to-stage", "play")]
    [InlineData("--data-dir goes with --to-stage", "play", "--event", "10001", "--data-dir", "OUT")]
    [InlineData("no EventDate row runs the event stage 10099", "play", "--event", "10099")]
    [InlineData("No verb is called draw", "draw")]
    public void AWrongCommandLineIsRefusedInOneLineAndDoesNothing(string refusal, params string[] line)
    {
        // OUT stands for a path in the test's folder, since attribute arguments must be constants.
        // Exit code 2 marks a refusal.
        Assert.Equal(2, Run([.. line.Select(word => word == "OUT" ? Inside("out") : word)]));

        string said = errors.ToString().TrimEnd();
        Assert.Contains(refusal, said);
        // The trailing line break is trimmed above, so any left here would mean a second line.
        Assert.DoesNotContain('\n', said);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void PlayLeavesThePictureThatWasAskedForWhereverItStops()
    {
        // The folder pictures does not exist yet, so play has to create it before it can save.
        string picture = Inside("pictures/end.png");

        Assert.Equal(0, Run(["play", "--to-stage", "1", "--picture", picture]));
        Assert.True(new FileInfo(picture).Length > 0);
    }

    /// <summary>
    /// Clears the earlier output so that the options found belong to this call.
    /// </summary>
    private int Run(string[] line)
    {
        output.GetStringBuilder().Clear();
        return Verbs.Run(line, output, errors);
    }

    private string Inside(string name) => Path.Combine(folder, name);
}
