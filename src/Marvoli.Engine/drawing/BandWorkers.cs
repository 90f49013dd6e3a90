namespace Marvoli.Engine;

/// <summary>
/// A few threads kept for drawing or tinting one picture in bands of rows side by side, while the calling thread
/// works on the first band and then waits for the others. Handing out the bands allocates nothing, so that a steady
/// frame stays free of garbage. They serve one caller at a time, and another waits its turn.
/// </summary>
internal static class BandWorkers
{
    public const int Most = 4;

    /// <summary>The fewest rows in a band, below which a worker costs more than it saves.</summary>
    public const int FewestRows = 64;

    private static readonly Lock gate = new();
    private static readonly ManualResetEventSlim[] starts = [.. Enumerable.Range(1, Most - 1).Select(_ => new ManualResetEventSlim())];
    private static readonly CountdownEvent finished = new(1);
    private static bool isStarted;
    private static Action<int>? work;
    private static Exception? failure;

    /// <summary>The bands that may be drawn at once: one for each processor but one, up to <see cref="Most"/>.</summary>
    public static int Count => Math.Clamp(Environment.ProcessorCount - 1, 1, Most);

    /// <summary>How many bands so many rows are worth, one at least.</summary>
    public static int For(int rows) => Math.Clamp(rows / FewestRows, 1, Count);

    /// <summary>
    /// Runs the work for each band from 0 up to <paramref name="bands"/>, at most <see cref="Count"/>, the first on this
    /// thread, and returns when all are done.
    /// </summary>
    public static void Run(int bands, Action<int> band)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bands, Count);
        gate.Enter();
        try
        {
            StartOnce();
            (work, failure) = (band, null);
            finished.Reset(bands - 1);
            for (int other = 1; other < bands; other++)
                starts[other - 1].Set();
            try
            {
                band(0);
            }
            finally
            {
                finished.Wait();
                work = null;
            }
            if (failure is { } thrown)
                throw new InvalidOperationException("A band failed to draw.", thrown);
        }
        finally
        {
            gate.Exit();
        }
    }

    private static void StartOnce()
    {
        if (isStarted)
            return;

        isStarted = true;
        for (int band = 1; band < Count; band++)
            new Thread(Serve) { IsBackground = true, Name = "Band drawer" }.Start(band);
    }

    private static void Serve(object? number)
    {
        int band = (int)number!;
        var start = starts[band - 1];
        while (true)
        {
            start.Wait();
            start.Reset();
            try
            {
                work!(band);
            }
            catch (Exception problem)
            {
                failure = problem;
            }
            finally
            {
                finished.Signal();
            }
        }
    }
}
