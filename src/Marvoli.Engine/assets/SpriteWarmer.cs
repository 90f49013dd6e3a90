namespace Marvoli.Engine;

/// <summary>
/// Makes the drawings of many sprites on a worker thread of low priority, so that a view shown for the first time finds
/// them made. A drawing depends on the content alone and is only ever used to draw, so the game sees no difference
/// but speed; one that the frame's thread asks for meanwhile is made there, and the worker moves on.
/// </summary>
internal sealed class SpriteWarmer : IDisposable
{
    private const int Workers = 2;

    private readonly Sprite[] sprites;
    private int next = -1;
    private volatile bool stopped;

    private SpriteWarmer(Sprite[] sprites)
    {
        this.sprites = sprites;
        for (int i = 0; i < Math.Min(Workers, Environment.ProcessorCount - 1); i++)
            new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Sprite warmer" }.Start();
    }

    public static SpriteWarmer Start(IEnumerable<Sprite> sprites) =>
        new([.. sprites.Where(sprite => sprite.IsPreparedAnywhere && !sprite.IsPrepared)]);

    public void Dispose() => stopped = true;

    private void Run()
    {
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
