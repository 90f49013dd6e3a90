namespace Marvoli.Engine;

/// <summary>A small warm room: a few damped echoes, smeared by all-pass filters.</summary>
internal static class Reverb
{
    /// <summary>Seconds until the room is silent again.</summary>
    public const double Tail = 0.9;

    private const float Feedback = 0.72f;
    private const float Damping = 0.4f;
    private const float Diffusion = 0.5f;
    private const int StereoSpread = 37;

    // In samples, and prime, so that the echoes never line up into a pitch.
    private static ReadOnlySpan<int> EchoDelays => [1117, 1277, 1423, 1613];

    private static ReadOnlySpan<int> SmearDelays => [557, 227];

    /// <summary>Adds the room to one channel. Each channel gets slightly other delays, which makes it wide.</summary>
    public static void Apply(float[] samples, float amount, int channel)
    {
        var wet = new float[samples.Length];
        foreach (int delay in EchoDelays)
            AddEcho(samples, wet, delay + channel * StereoSpread);
        foreach (int delay in SmearDelays)
            Smear(wet, delay + channel * StereoSpread);

        for (int i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * amount / EchoDelays.Length;
    }

    private static void AddEcho(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        float damped = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            ref float echo = ref line[i % delay];
            wet[i] += echo;
            damped = float.Lerp(echo, damped, Damping);
            echo = dry[i] + damped * Feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            ref float delayed = ref line[i % delay];
            float fed = samples[i] + delayed * Diffusion;
            samples[i] = delayed - fed * Diffusion;
            delayed = fed;
        }
    }
}
