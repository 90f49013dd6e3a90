namespace Marvoli.Engine;

/// <summary>A sound made from a note file. It costs nothing until a mixer with an output asks for it.</summary>
public sealed class AudioClip(IContentSource content, string path)
{
    /// <summary>One clip at a time, so that rendering takes neither every core nor the threads that start-up waits on.</summary>
    private static readonly TaskFactory Background = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private Task<short[]>? rendering;

    public string Name { get; } = Path.GetFileNameWithoutExtension(path);

    /// <summary>Left and right samples in turn, or null while they are being rendered.</summary>
    internal short[]? Samples => rendering is { IsCompletedSuccessfully: true } ? rendering.Result : null;

    /// <summary>Reads the note file, so that a fault in it surfaces here, and renders it off the game's thread.</summary>
    public Task Prepare()
    {
        if (rendering != null)
            return rendering;

        var score = ScoreReader.Read(path, content.ReadText(path) ?? throw new FileNotFoundException(path));
        return rendering = Background.StartNew(() => Array.ConvertAll(Synthesizer.Render(score), ToSixteenBits));
    }

    private static short ToSixteenBits(float sample) => (short)(sample * short.MaxValue);
}
