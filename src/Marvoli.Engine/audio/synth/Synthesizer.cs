/*
 * Mixes a score's notes into one interleaved buffer. Render builds a mono track for each channel,
 * adds the notes and any reverberation, and folds the track into the output; the whole is then
 * scaled to the score's peak and, unless it loops, cut after its last audible sample. Tones are
 * kept in a dictionary for the length of one call, so both channels and repeated notes share them.
 * The score must hold at least one note.
 */
namespace Marvoli.Engine;

/// <summary>Turns a score into left and right samples, in turn, at the mixer's rate.</summary>
internal static class Synthesizer
{
    private const int Channels = AudioMixer.Channels;
    private const float Inaudible = 0.0003f;

    public static float[] Render(Score score)
    {
        double lastSound = score.Notes.Max(note => note.Start + note.Instrument.Duration(note.Length));
        int frames = Frames(Math.Max(score.Length, lastSound) + Reverb.Tail);
        var output = new float[(score.Loops ? Frames(score.Length) : frames) * Channels];
        var tones = new Dictionary<Note, float[]>();

        for (int channel = 0; channel < Channels; channel++)
        {
            var track = new float[frames];
            foreach (var note in score.Notes)
                Add(track, note, channel, tones);
            if (score.Room > 0)
                Reverb.Apply(track, score.Room, channel);

            // What still rings at the end of a loop wraps round to its start, so the seam cannot be heard.
            for (int i = 0; i < frames; i++)
                output[(i * Channels + channel) % output.Length] += track[i];
        }

        Normalize(output, score.Peak);
        return score.Loops ? output : TrimSilence(output);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * AudioMixer.SampleRate);

    private static void Add(float[] track, Note note, int channel, Dictionary<Note, float[]> tones)
    {
        // Start, volume and pan are levelled out so that notes differing only in these find the
        // same rendered tone.
        var sound = note with { Start = 0, Volume = 1, Pan = 0 };
        if (!tones.TryGetValue(sound, out var tone))
            tones[sound] = tone = Tone.Render(sound);

        // Equal-power panning: the squares of both gains add up to the squared volume. A pan of 0
        // gives each side about 0.707, a pan of 1 gives left 0 and right 1.
        float gain = note.Volume * MathF.Sqrt((1 + (channel == 0 ? -note.Pan : note.Pan)) / 2);
        var target = track.AsSpan(Frames(note.Start), tone.Length);
        for (int i = 0; i < tone.Length; i++)
            target[i] += gain * tone[i];
    }

    private static void Normalize(float[] samples, float peak)
    {
        // Starting above zero avoids a division by zero when all samples are silent.
        float loudest = Inaudible;
        foreach (float sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        foreach (ref float sample in samples.AsSpan())
            sample *= peak / loudest;
    }

    private static float[] TrimSilence(float[] samples)
    {
        // A wholly silent buffer gives -1, raised to 0 so that one frame remains. The cut falls
        // after a whole frame, keeping the channels paired.
        int last = Math.Max(0, Array.FindLastIndex(samples, sample => Math.Abs(sample) > Inaudible));
        return samples[..((last / Channels + 1) * Channels)];
    }
}
