namespace Marvoli.Engine;

/// <summary>A note that slides from one frequency to another, which is mostly the same. Times are in seconds.</summary>
internal readonly record struct Note(
    Instrument Instrument, double Start, double Length, double From, double To, float Volume, float Pan);

/// <summary>What a note file says, ready to be rendered.</summary>
internal sealed class Score
{
    public List<Note> Notes { get; } = [];

    /// <summary>Seconds from the first step to the end of the last; notes may ring on past it.</summary>
    public double Length { get; set; }

    public bool Loops { get; set; }

    /// <summary>The level that the loudest sample is brought to.</summary>
    public float Peak { get; set; } = 0.4f;

    /// <summary>How much reverberation is mixed in.</summary>
    public float Room { get; set; }
}
