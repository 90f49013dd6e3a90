/*
 * Runs the screens command. Run reads the arguments, has FindShots collect the wanted pictures
 * from every ScreenSet, and passes each to Take, which arranges a game, saves a PNG and returns
 * the faults. Without --only it also looks for views that have no picture. Faults are printed and
 * counted, and decide the exit code.
 */
namespace Marvoli.Tools;

/// <summary>Draws every screen from a game of its own, and reports what is missing or does not fit.</summary>
internal static class ScreensVerb
{
    public static int Run(Arguments arguments)
    {
        string folder = arguments.Word("OUT");
        Directory.CreateDirectory(folder);
        string language = arguments.Text("--language") ?? "en";
        float scale = arguments.Number("--scale", 0.5f);
        string[]? only = arguments.Text("--only")?.Split(',');
        // An empty string is part of every name, so leaving out --only selects all the shots.
        var shots = FindShots(only ?? [""]);
        if (shots.Count == 0)
            throw new UsageException($"No screen has such a name. The sets are {string.Join(", ", SetNames)}.");

        // The shots run side by side on half the processors, but at least one: a single processor
        // gives 1 / 2 = 0, raised to 1. AsOrdered keeps the report in the order of the shots,
        // whichever ends first.
        var faults = shots.AsParallel().AsOrdered().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .SelectMany(shot => Take(shot, folder, language, scale).Select(fault => $"{shot.Name}: {fault}"))
            .ToList();
        // With a selection, nearly every view would be reported as lacking a picture, so the check
        // needs the full list.
        if (only is null)
            faults.AddRange(ViewsWithoutPicture(shots).Select(view => $"{view}: no picture is named after this view"));
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"screens={shots.Count} faults={faults.Count}");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The sets of pictures, one for each feature, by the names that --only takes.</summary>
    public static IEnumerable<string> SetNames => Sets.Select(type => type.Name).Order(StringComparer.Ordinal);

    /// <summary>
    /// Sets are found by reflection and created without arguments, so each needs a public
    /// constructor with no parameters.
    /// </summary>
    private static IEnumerable<Type> Sets =>
        typeof(ScreenSet).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ScreenSet)) && !type.IsAbstract);

    /// <summary>
    /// A word matches any part of a picture's name, or the whole name of a set, and case counts.
    /// PopupFever also finds PopupFever_Event, while FeverScreens takes that whole set.
    /// </summary>
    public static List<Shot> FindShots(params string[] wanted) =>
    [
        .. from type in Sets
           from shot in ((ScreenSet)Activator.CreateInstance(type)!).Shots()
           where wanted.Any(name => shot.Name.Contains(name, StringComparison.Ordinal) || type.Name == name)
           select shot,
    ];

    private static IEnumerable<string> ViewsWithoutPicture(List<Shot> shots) =>
        typeof(UIBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIBase)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Except(shots.Select(shot => shot.Name.Split('_')[0]));

    private static List<string> Take(Shot shot, string folder, string language, float scale)
    {
        try
        {
            using var game = new GameDriver();
            game.Platform.Language = language;
            shot.Arrange(game);
            // Clicks made by the recipe leave ripples that do not belong in the picture. They are
            // listed first, so that switching them off cannot disturb the search.
            foreach (var ripple in game.All<ClickEffect>().ToList())
                ripple.Active = false;
            game.Screenshot(Path.Combine(folder, shot.Name + ".png"), scale);
            // The faults are gathered into a list here, because FaultsOf reads the game lazily and
            // the game is disposed on return.
            return [.. FaultsOf(game).Distinct()];
        }
        catch (Exception failure)
        {
            // One broken screen should not hide the state of all the others.
            return [$"failed: {failure}"];
        }
    }

    private static IEnumerable<string> FaultsOf(GameDriver game)
    {
        foreach (string sprite in game.App.Sprites.Missing)
            yield return $"missing sprite {sprite}";

        foreach (var label in game.All<Label>())
        {
            if (label.Text.Contains(LocalizeExtention.MissingPrefix, StringComparison.Ordinal)
                || label.Text.StartsWith(LocalizeString.KeyPrefix, StringComparison.Ordinal))
                yield return $"missing text \"{label.Text}\"";
            else if (label.Overflows)
                yield return $"overflowing label \"{label.Text}\"";
        }
    }
}
