/*
 * Builds a note from decaying sine waves and optional filtered noise. Render first works out the
 * pitch at each sample, then AddWave and AddNoise add to the same buffer, following multiples of
 * that one curve so that all parts slide together. Shape comes last, because it must fade the
 * finished sum.
 */
namespace Marvoli.Engine;

/// <summary>Renders single notes, in mono and at full volume.</summary>
internal static class Tone
{
    private const double Rate = AudioMixer.SampleRate;
    private const double HighestFrequency = 16000;
    private const double VibratoFrequency = 5.2;
    private const double ThumpDecay = 0.018;
    private const double RingFade = 0.02;
    private const double NoiseDamping = 0.8;

    public static float[] Render(Note note)
    {
        var instrument = note.Instrument;
        double duration = instrument.Duration(note.Length);
        var samples = new float[(int)(duration * Rate)];
        double[] pitch = Pitch(note, samples.Length);

        foreach (var overtone in instrument.Overtones)
        {
            // Tested against the higher end of a slide, so an overtone is left out for the whole
            // note or not at all: a ratio of 8 on 2200 Hz gives 17600 and is skipped.
            if (overtone.Ratio * Math.Max(note.From, note.To) < HighestFrequency)
                AddWave(samples, pitch, overtone);
        }
        if (instrument.Noise.Gain > 0)
            AddNoise(samples, pitch, instrument.Noise);

        // An instrument without a release gets a 0.02 second fade, or one as long as the note if
        // that is shorter.
        Shape(samples, instrument.Attack, instrument.Release ?? Math.Min(RingFade, duration));
        return samples;
    }

    private static double[] Pitch(Note note, int count)
    {
        var pitch = new double[count];
        for (int i = 0; i < count; i++)
        {
            double time = i / Rate;
            // The slide is even in musical intervals, not in hertz: halfway from 220 to 440 it
            // stands at about 311. Once the written length has passed, the pitch stays at the end
            // note while the sound rings on.
            double slide = Math.Pow(note.To / note.From, Math.Min(1, time / note.Length));
            double vibrato = note.Instrument.Vibrato * Math.Sin(Math.Tau * VibratoFrequency * time);
            double thump = note.Instrument.Thump * Math.Exp(-time / ThumpDecay);
            pitch[i] = note.From * slide * (1 + vibrato + thump);
        }
        return pitch;
    }

    private static void AddWave(float[] samples, double[] pitch, Instrument.Overtone overtone)
    {
        double phase = 0, level = overtone.Gain, fade = FadePerSample(overtone);
        for (int i = 0; i < samples.Length; i++, level *= fade)
        {
            samples[i] += (float)(level * Math.Sin(phase));
            // Phase is summed sample by sample, since working it out from the time and the current
            // pitch would make the wave jump as the pitch moves.
            phase += Math.Tau * overtone.Ratio * pitch[i] / Rate;
        }
    }

    // White noise through a state-variable band-pass, which stays stable while its centre moves.
    private static void AddNoise(float[] samples, double[] pitch, Instrument.Overtone noise)
    {
        // A fixed seed makes the same note come out with the same noise each time.
        var random = new Random(1);
        double bandState = 0, lowState = 0, level = noise.Gain, fade = FadePerSample(noise);
        for (int i = 0; i < samples.Length; i++, level *= fade)
        {
            // The centre is capped before the tangent, which grows without bound towards half the
            // sample rate.
            double g = Math.Tan(Math.PI * Math.Min(HighestFrequency, noise.Ratio * pitch[i]) / Rate);
            double band = (bandState + g * (random.NextDouble() * 2 - 1 - lowState)) / (1 + g * (g + NoiseDamping));
            bandState = 2 * band - bandState;
            lowState += 2 * g * band;
            samples[i] += (float)(2 * level * band);
        }
    }

    /// <summary>
    /// The level falls to 1/e, about 37 percent, after Decay seconds.
    /// </summary>
    private static double FadePerSample(Instrument.Overtone overtone) => Math.Exp(-1 / (overtone.Decay * Rate));

    // Both ends go smoothly to zero; a step there would click.
    private static void Shape(float[] samples, double attack, double release)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            double rise = Math.Min(1, i / (attack * Rate));
            double fall = Math.Min(1, (samples.Length - 1 - i) / (release * Rate));
            // The fall is squared to flatten its end: halfway through the release the factor is
            // 0.25.
            samples[i] *= (float)(rise * fall * fall);
        }
    }
}
