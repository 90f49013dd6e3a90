namespace Marvoli.Driver;

/// <summary>
/// A player without a plan: random input, restarts and clock jumps, with the game's promises checked after each.
/// A seed replays its run exactly.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int TrailLength = 40;

    /// <summary>Each monkey has its own taste in moves, so that some never restart and others do little else than minimise.</summary>
    private static readonly int[] Fondness = [0, 1, 1, 1, 1, 1, 2, 4];

    private readonly GameDriver game;
    private readonly Random random;
    private readonly MonkeyStart start;
    private readonly Move[] moves;
    private readonly Eyes eyes;
    private readonly Promises promises;
    private readonly WayBack wayBack;

    /// <summary>Declines at the store. Any other monkey soon buys its way out of all the ads.</summary>
    private readonly bool isThrifty;

    public Monkey(int seed)
    {
        game = new GameDriver(seed) { FrameSeconds = FrameLengths[0] };
        random = new Random(seed);
        start = (MonkeyStart)(seed % Enum.GetValues<MonkeyStart>().Length);
        eyes = new Eyes(game, random);
        promises = new Promises(game, eyes);
        wayBack = new WayBack(game, eyes);
        isThrifty = !OneIn(3);
        moves = [.. Moves().SelectMany(move => Enumerable.Repeat(move, move.Weight * Any(Fondness)))];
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
            var move = Any(moves);
            Note(move.Name);
            move.Do();
            if (game.Platform.ExitRequested)
                Close();
            promises.CheckAfterAction();
        }
    }

    public void Dispose() => game.Kill();

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private bool OneIn(int chances) => random.Next(chances) == 0;

    private void Note(string action)
    {
        Trail.Enqueue(action);
        if (Trail.Count > TrailLength)
            Trail.Dequeue();
    }

    private sealed record Move(int Weight, string Name, Action Do);
}
