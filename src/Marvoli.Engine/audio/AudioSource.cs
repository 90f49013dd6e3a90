namespace Marvoli.Engine;

/// <summary>One channel of the mixer: it plays one clip at a time, once or looped.</summary>
public sealed class AudioSource
{
    private readonly AudioMixer mixer;
    private int position;

    internal AudioSource(AudioMixer mixer) => this.mixer = mixer;

    public AudioClip? Clip { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays a clip from its start, in place of the one before. Null only stops that one.</summary>
    public void Play(AudioClip? clip, bool loop = false)
    {
        if (mixer.HasOutput)
            clip?.Prepare();

        lock (mixer.Gate)
        {
            Clip = clip;
            Loop = loop;
            position = 0;
            // Without an output nothing would ever move the clip to its end.
            IsPlaying = clip != null && (loop || mixer.HasOutput);
        }
    }

    internal void AddTo(Span<float> output)
    {
        if (!IsPlaying || Clip?.Samples is not { } samples)
            return;

        float gain = Mute ? 0 : 1f / short.MaxValue;
        for (int i = 0; i < output.Length && IsPlaying; i++)
        {
            output[i] += gain * samples[position];
            if (++position < samples.Length)
                continue;

            position = 0;
            IsPlaying = Loop;
        }
    }
}
