/*
 * Checks the game's state from outside and throws at the first breach. CheckAfterAction runs after
 * each of the monkey's moves, CheckAllIsSaved once the game is paused, and RequireSame compares
 * two snapshots made of lines of text. The check for blocked input is the one with a memory: it
 * keeps its times here, and reads and clears HasReached on the eyes it shares with the monkey.
 */
namespace Marvoli.Driver;

/// <summary>What has to hold whatever a player does. A broken promise is a <see cref="DriverException"/>.</summary>
internal sealed class Promises(GameDriver game, Eyes eyes)
{
    private const double LongestBlock = 30;
    private const double LookInterval = 2;

    /// <summary>The warnings that no failing disk or service accounts for.</summary>
    private static readonly string[] OwnFaults = ["is missing", "gave up"];

    private double nextLook;
    private double blockedSince;
    /// <summary>
    /// A different App means a relaunch, after which the times of the old one no longer count.
    /// </summary>
    private App? watched;

    public void CheckAfterAction()
    {
        // These three do not read the user's data, so they also run while the game loads.
        CheckWarnings();
        CheckSavesLoad();
        CheckInput();
        if (!GameRoot.LoadComplete)
            return;

        CheckBalances();
        CheckSeats();
    }

    /// <summary>Any block from here on is a new one.</summary>
    public void NoteFreeInput() => (watched, blockedSince, nextLook) = (game.App, Time.Now, Time.Now);

    /// <summary>For a game that has gone to the background: its file holds all that the player has.</summary>
    public void CheckAllIsSaved()
    {
        // Nothing of the toy-design game is kept.
        if (!GameRoot.LoadComplete || Sys.Root.CurInGameType == InGameType.Select)
            return;

        Require(!Sys.Owed.Any, "A reward is still owed after the last save.");
        // Reads the file back from storage, so that a write that never got there shows up as a
        // difference.
        var saved = new SaveFiles(game.Platform.Storage).Read(SaveFiles.Current) ?? throw new DriverException("No save loads.");
        RequireSame(
            Holdings(Sys.User.Cash.Value, Sys.User.mainData, Sys.User.eventData),
            Holdings(saved.Cash, saved.Main, saved.Event), "saving");
    }

    /// <summary>
    /// Order does not matter, and the message names only what differs: "5 gems" against "3 gems"
    /// gives "By saving, 5 gems became 3 gems."
    /// </summary>
    public static void RequireSame(HashSet<string> before, HashSet<string> after, string cause) => Require(
        before.SetEquals(after),
        $"By {cause}, {string.Join(", ", before.Except(after))} became {string.Join(", ", after.Except(before))}.");

    /// <summary>
    /// The prefix keeps an event's line apart from an equal one of the main game, which the set
    /// would merge. With an EventIdx of 0 the event's data is left out.
    /// </summary>
    private static HashSet<string> Holdings(int gems, IUserDataMode main, IUserDataMode liveEvent) =>
        [$"{gems} gems", .. Holdings(main), .. Holdings(liveEvent).Where(_ => liveEvent.EventData.EventIdx > 0).Select(one => $"event's {one}")];

    private static IEnumerable<string> Holdings(IUserDataMode data) =>
    [
        $"stage {data.StageData.StageIdx}",
        $"{data.Money.Value}+{data.StoreMoney.Value} money",
        $"{data.Material.Value} material",
        $"{data.QuestData.Count(quest => quest.ReceviedReward)} claims",
        .. data.ItemData.Select(item => $"item {item.ItemID} x{item.Count}"),
        .. data.ManagerData.Select(manager => $"manager {manager.ManagerIdx} level {manager.ManagerLv} x{manager.ManagerCount}"),
        .. data.StageData.FacilityState.Values.Where(facility => facility.IsOpend).Select(facility =>
            $"facility {(facility.FacilityIndex, facility.Level, facility.SlotCount, facility.Manager1, facility.Manager2, facility.Manager3)}"),
    ];

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new DriverException(otherwise);
    }

    private static void CheckBalances()
    {
        Require(Sys.User.Cash.Value >= 0, "The gems are negative.");
        // Both modes are checked, whichever is being played.
        foreach (var data in (ReadOnlySpan<IUserDataMode>)[Sys.User.mainData, Sys.User.eventData])
        {
            Require(data.Money.Value >= 0 && data.StoreMoney.Value >= 0, "The money is negative.");
            Require(data.Material.Value >= 0, "The material is negative.");
            Require(data.ItemData.All(item => item.Count >= 0), "The count of an item is negative.");
            Require(data.ManagerData.All(manager => manager.ManagerCount >= 0), "The cards of a manager are negative.");
        }
    }

    private static void CheckSeats()
    {
        // Empty seats are dropped, or two of them would count as one manager seated twice: 3, 0,
        // 0, 7 leaves 3, 7.
        var seated = Sys.Data.StageData.FacilityState.Values.SelectMany(Roster.Seats).Where(idx => idx > 0).ToList();
        Require(seated.All(Roster.IsOwned), "A manager who is not owned has a seat.");
        Require(seated.Distinct().Count() == seated.Count, "A manager has two seats.");
    }

    private void CheckWarnings()
    {
        // Other warnings pass, since the monkey itself makes writes fail.
        foreach (string warning in game.Warnings)
            Require(!OwnFaults.Any(warning.Contains), warning);
        game.Warnings.Clear();
    }

    /// <summary>The game moves a save aside when it does not load.</summary>
    private void CheckSavesLoad()
    {
        if (game.Platform.Storage.Files.Keys.FirstOrDefault(name => name.Contains(".damaged")) is { } file)
            throw new DriverException($"A save did not load and became {file}.");
    }

    private void CheckInput()
    {
        if (watched != game.App)
            NoteFreeInput();
        if (Time.Now < nextLook)
            return;

        // Input may have been free only between two looks, as long as it took to press a button.
        nextLook = Time.Now + LookInterval;
        // If input was last free at 100 and looks come every 2 s, the one at 130 still passes and
        // the one at 132 throws.
        if (eyes.HasReached || eyes.SeesAButton())
            blockedSince = Time.Now;
        else if (Time.Now - blockedSince > LongestBlock)
            throw new DriverException($"No button is in reach for {LongestBlock} s, only {game.WhatIsAt(Screen.Center)}.");
        // The next look needs fresh evidence of its own.
        eyes.HasReached = false;
    }
}
