using System.Collections.Concurrent;

namespace Marvoli.Engine;

/// <summary>
/// Makes the drawings of many sprites on worker threads of low priority, so that a view shown for the first time finds
/// them made. A drawing depends on the content alone and is only ever used to draw, so the game sees no difference
/// but speed; one that the frame's thread asks for meanwhile is made there, and the worker moves on.
/// </summary>
/// <remarks>
/// Sprites that the game has just asked for by name or derived, such as the parts of the machines of a stage being
/// built, are made first: they are about to be drawn, and a derived sprite is found in no file. Every other sprite
/// follows in the order of the files.
/// </remarks>
internal sealed class SpriteWarmer : IDisposable
{
    private static readonly int Limit = Math.Min(2, Environment.ProcessorCount - 1);

    private readonly ConcurrentQueue<Sprite> soon = new();
    private Sprite[] everything = [];
    private int next = -1;
    private int running;
    private volatile bool stopped;

    public bool IsStarted { get; private set; }

    /// <summary>Sets the workers going over every sprite, and over those hurried so far.</summary>
    public void Start(IEnumerable<Sprite> sprites)
    {
        everything = [.. sprites.Where(NeedsMaking)];
        IsStarted = true;
        for (int i = 0; i < Limit; i++)
            StartWorker();
    }

    /// <summary>Puts a sprite at the head of the line. Only the frame's thread calls this.</summary>
    public void Hurry(Sprite sprite)
    {
        if (stopped || sprite.IsHurried || !NeedsMaking(sprite))
            return;

        sprite.IsHurried = true;
        soon.Enqueue(sprite);
        if (IsStarted)
            StartWorker();
    }

    public void Dispose() => stopped = true;

    private static bool NeedsMaking(Sprite sprite) => sprite.IsPreparedAnywhere && !sprite.IsPrepared;

    /// <summary>Starts a worker unless as many as may run already do.</summary>
    private void StartWorker()
    {
        if (Interlocked.Increment(ref running) > Limit)
        {
            Interlocked.Decrement(ref running);
            return;
        }
        new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sprite warmer" }.Start();
    }

    private void Run()
    {
        while (true)
        {
            while (!stopped && Take() is { } sprite)
                Make(sprite);

            Interlocked.Decrement(ref running);
            if (stopped || soon.IsEmpty)
                return;

            // A sprite was hurried as this worker was leaving, and found it still running.
            if (Interlocked.Increment(ref running) > Limit)
            {
                Interlocked.Decrement(ref running);
                return;
            }
        }
    }

    private Sprite? Take()
    {
        while (soon.TryDequeue(out var hurried))
        {
            if (!hurried.IsPrepared)
                return hurried;
        }
        for (int i = Interlocked.Increment(ref next); i < everything.Length; i = Interlocked.Increment(ref next))
        {
            if (!everything[i].IsPrepared)
                return everything[i];
        }
        return null;
    }

    private static void Make(Sprite sprite)
    {
        try
        {
            _ = sprite.Picture;
        }
        catch (Exception)
        {
            // Drawn on the frame's own thread, it fails again, and is reported there.
        }
    }
}
