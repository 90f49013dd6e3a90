namespace Marvoli.Engine;

/// <summary>Adds up the playing sources for an audio device. Only <see cref="Mix"/> may be called from another thread.</summary>
public sealed class AudioMixer(bool hasOutput = false)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float Ceiling = 0.95f;
    private const float RecoveryPerSample = 2f / (SampleRate * Channels);

    private readonly List<AudioSource> sources = [];
    private float gain = 1;

    /// <summary>False when nothing will call <see cref="Mix"/>; no clip is rendered then.</summary>
    public bool HasOutput => hasOutput;

    internal Lock Gate { get; } = new();

    public AudioSource CreateSource()
    {
        var source = new AudioSource(this);
        lock (Gate)
            sources.Add(source);
        return source;
    }

    /// <summary>Renders clips ahead of their first use, so that none starts late.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        if (!HasOutput)
            return;

        // Rendering leaves large buffers behind, and a game that allocates little would hold that memory for hours.
        Task.WhenAll(clips.Select(clip => clip.Prepare())).ContinueWith(
            _ => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            TaskScheduler.Default);
    }

    /// <summary>Fills the buffer with the next left and right samples, in turn.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var source in sources)
                source.AddTo(output);
        }
        Limit(output);
    }

    // A shower of coins plays one clip many times over: the volume ducks at once and comes back slowly.
    private void Limit(Span<float> output)
    {
        foreach (ref float sample in output)
        {
            gain = Math.Min(1, gain + RecoveryPerSample);
            if (Math.Abs(sample) * gain > Ceiling)
                gain = Ceiling / Math.Abs(sample);
            sample *= gain;
        }
    }
}
