namespace Marvoli.Driver;

/// <summary>A player without a plan: random input, restarts and clock jumps, with the game's promises checked after each.</summary>
public sealed partial class Monkey : IDisposable
{
    private const double LongestBlock = 30;

    private readonly GameDriver game;
    private readonly Random random;
    private readonly MonkeyStart start;
    private readonly (int Weight, string Name, Action Do)[] moves;
    private double blockedSeconds;

    public Monkey(int seed)
    {
        game = new GameDriver(seed) { FrameSeconds = 1 / 20.0 };
        random = new Random(seed);
        start = (MonkeyStart)(seed % Enum.GetValues<MonkeyStart>().Length);
        moves = Moves();
    }

    public int ActionsDone { get; private set; }

    /// <summary>The latest actions, oldest first, to explain a failure.</summary>
    public Queue<string> Trail { get; } = new();

    public GameDriver Game => game;

    /// <summary>Throws at the first broken promise.</summary>
    public void Run(int actions)
    {
        Note($"start as {start}");
        start.Apply(game, random);
        for (; ActionsDone < actions; ActionsDone++)
        {
            var before = game.Platform.Clock.Elapsed;
            var move = PickMove();
            Note(move.Name);
            move.Do();
            if (game.Platform.ExitRequested)
                Relaunch(game.Close);

            CheckBalances();
            CheckSaves();
            CheckInput(Math.Clamp((game.Platform.Clock.Elapsed - before).TotalSeconds, 0, 1));
        }
    }

    public void Dispose() => game.Kill();

    private (int Weight, string Name, Action Do) PickMove()
    {
        int roll = random.Next(moves.Sum(move => move.Weight));
        return moves.First(move => (roll -= move.Weight) < 0);
    }

    private void Note(string action)
    {
        Trail.Enqueue(action);
        if (Trail.Count > 24)
            Trail.Dequeue();
    }

    private static void CheckBalances()
    {
        if (!GameRoot.LoadComplete)
            return;

        Require(Sys.User.Cash.Value >= 0, "gems");
        foreach (IUserDataMode data in new[] { Sys.User.mainData, Sys.User.eventData })
        {
            Require(data.Money.Value >= 0 && data.StoreMoney.Value >= 0, "money");
            Require(data.Material.Value >= 0, "material");
            Require(data.ItemData.All(item => item.Count >= 0), "an item");
            Require(data.ManagerData.All(manager => manager.ManagerCount >= 0), "a manager's cards");
        }

        static void Require(bool isSound, string what)
        {
            if (!isSound)
                throw new DriverException($"The balance of {what} is negative.");
        }
    }

    /// <summary>The game moves a save aside when it does not load.</summary>
    private void CheckSaves()
    {
        if (game.Platform.Storage.Files.Keys.FirstOrDefault(name => name.Contains(".damaged", StringComparison.Ordinal)) is { } file)
            throw new DriverException($"A save did not load and became {file}.");
    }

    private void CheckInput(double secondsPassed)
    {
        blockedSeconds = ReachableButton() is null ? blockedSeconds + secondsPassed : 0;
        if (blockedSeconds > LongestBlock)
            throw new DriverException($"No button could be reached for {LongestBlock} s; the pointer meets {game.WhatIsAt(Screen.Center)}.");
    }
}
