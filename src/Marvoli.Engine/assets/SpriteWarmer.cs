namespace Marvoli.Engine;

/// <summary>
/// Makes the drawings of many sprites on worker threads of low priority, so that a view shown for the first time finds
/// them made. A drawing depends on the content alone and is only ever used to draw, so the game sees no difference
/// but speed; one that the frame's thread asks for meanwhile is made there, and the worker moves on.
/// </summary>
internal sealed class SpriteWarmer : IDisposable
{
    /// <summary>
    /// Workers at most, and no more than half the processors, which leaves room for the frame's thread and for the
    /// renderer's own workers.
    /// </summary>
    private const int MostWorkers = 4;

    /// <summary>Compiled code serves the whole process, so one worker of the first game prepares it.</summary>
    private static int isModelPrepared;

    private readonly Sprite[] sprites;
    private int next = -1;
    private volatile bool stopped;

    private SpriteWarmer(Sprite[] sprites)
    {
        this.sprites = sprites;
        for (int i = 0; i < Math.Min(MostWorkers, Environment.ProcessorCount / 2); i++)
            new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sprite warmer" }.Start();
    }

    public static SpriteWarmer Start(IEnumerable<Sprite> sprites) =>
        new([.. sprites.Where(sprite => sprite.IsPreparedAnywhere && !sprite.IsPrepared)]);

    public void Dispose() => stopped = true;

    private void Run()
    {
        if (Interlocked.Exchange(ref isModelPrepared, 1) == 0)
            Sprite.PrepareModel();

        for (int i = Interlocked.Increment(ref next); i < sprites.Length && !stopped; i = Interlocked.Increment(ref next))
        {
            var sprite = sprites[i];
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
}
