/*
 * Holds the table of verbs and turns a command line into an exit status. Run looks up the first
 * word in the table and passes the remaining words to Verb.Invoke, which either prints the verb's
 * help or parses them and calls its delegate. A wrong word, at whatever depth it is noticed,
 * travels back as a UsageException and is caught here, so verbs can throw one instead of printing
 * and returning a status themselves.
 */
using System.Globalization;

namespace Marvoli.Tools;

/// <summary>The verbs of the tools, and the one way in which a command line reaches them.</summary>
internal static class Verbs
{
    /// <summary>
    /// Has to stay above All: static initializers run in textual order, and the play verb would
    /// otherwise store null among its options.
    /// </summary>
    private static readonly Option Seed = new("--seed", "S", "the seed of the player's choices; 1 by default");

    /// <summary>
    /// The order here is the order of the overview and of the list in Find's refusal. Verb.Parse
    /// accepts just the options named here, so an option that a verb reads has to be listed before
    /// anyone can pass it.
    /// </summary>
    public static IReadOnlyList<Verb> All { get; } =
    [
        new("screens", "draws every view as OUT/<ViewClass>.png and each stage fully built as OUT/Stage_NNN.png, "
            + "and names every missing sprite and text and every label that overflows", ["OUT"],
            [
                new("--language", "L", "en, ko or ja; en by default"),
                new("--only", "NAME[,NAME]",
                    $"only the pictures whose name holds NAME, or the pictures of a set: {string.Join(", ", ScreensVerb.SetNames)}"),
                new("--scale", "S", "the size of the pictures against the 1080x1920 screen; 0.5 by default"),
            ], ScreensVerb.Run),
        new("play", "lets a sensible player loose, headless, acting only through pointer input and time away", [],
            [
                new("--to-stage", "N", "plays the campaign until stage N begins"),
                new("--event", "STAGE", "plays the next run of one event stage, four short visits a day"),
                Seed,
                new("--data-dir", "DIR", "with --to-stage: plays on the save in DIR and leaves it there"),
                new("--picture", "FILE", "writes a picture of the screen where the play stopped, or failed"),
            ], PlayVerb.Run),
        new("monkey", "random input, restarts and clock jumps; names the failing action", [],
            [
                new("--seed", "S", "the first seed; 1 by default"),
                new("--seeds", "N", "how many seeds, one after the other; 1 by default"),
                new("--actions", "N", "actions for each seed; 2000 by default"),
                new("--threads", "N", "seeds played at once; one for each processor by default"),
                new("--pictures", "OUT", "a picture of each failure, as OUT/seed_S.png"),
            ], MonkeyVerb.Run),
        new("bench", "measures the busiest stage, one name=value a line", [],
            [
                new("--only", "MEASURE", "only start, frames, calm, memory, popups, popup_frames or engine"),
                new("--without", "PART,...", "with those parts of the renderer switched off, such as Calm or Backdrop"),
                new("--scale", "S", "pixels per unit of the screen; 0.5 by default"),
                new("--window", "yes", "drawn as a window that holds its last frame"),
            ], BenchVerb.Run),
        new("kit", "shows the kit sheet in a real window", [],
            [
                new("--draw", "opengl|raster", "how to draw; opengl by default"),
                new("--fps", "30|60", "the frame rate to keep; 60 by default"),
            ], KitVerb.Run),
    ];

    /// <summary>Runs a command line, and answers with its exit status: 2 for a command line that it refuses.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // Also reaches the pool threads on which monkey plays its seeds, so figures print with a
        // point, as in 0.5, whatever the machine's language.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // An empty command line is refused, so the overview goes to the error writer with
            // status 2, while a lone --help prints the same text to the output with status 0.
            // "monkey --seed 5" splits into the name monkey and the rest --seed 5. In "--help
            // play" the first word is taken for a verb's name and refused.
            return args switch
            {
                [] => throw new UsageException(Overview()),
                [var help] when Verb.IsHelp(help) => Answer(output, Overview()),
                [var name, .. var rest] => Find(name).Invoke(rest, output),
            };
        }
        catch (UsageException problem)
        {
            // Other exceptions aren't caught, so a crash keeps its stack trace and isn't mistaken
            // for a mistyped command.
            errors.WriteLine(problem.Message);
            return 2;
        }
    }

    /// <summary>
    /// The match is exact, case included: "Play" is refused with the list of names.
    /// </summary>
    private static Verb Find(string name) =>
        All.FirstOrDefault(verb => verb.Name == name)
        ?? throw new UsageException($"No verb is called {name}; they are {string.Join(", ", All.Select(verb => verb.Name))}.");

    private static int Answer(TextWriter output, string text)
    {
        output.WriteLine(text);
        return 0;
    }

    /// <summary>
    /// Built from each verb's Synopsis, so a new entry in All shows up without a change here.
    /// </summary>
    private static string Overview() =>
        string.Join('\n', ["usage: Marvoli.Tools VERB [OPTION VALUE]...; VERB --help tells what it takes", ..
            All.Select(verb => $"  {verb.Synopsis}")]);
}
