/*
 * Parses the text of a note file, line by line, into a Score. Read strips the comment from each
 * line and passes its words to ReadLine, which changes a setting, opens a voice, or feeds the
 * words to the newest voice. Each Voice gathers its own notes and counts its own steps, so voices
 * written one after another all start at time zero. Finish then takes the length of the longest
 * voice and copies the notes into the score. Order in the text matters: notes need a voice before
 * them, and a tempo affects only the voices opened after it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Marvoli.Engine;

/// <summary>Reads a note file. The format is described in docs/sound.md.</summary>
internal sealed partial class ScoreReader
{
    private const int BeatsPerBar = 4;
    private const float SoftVolume = 0.5f;
    private const string DrumPitch = "A4";
    /// <summary>
    /// The index of a letter is its distance from C in semitones, with dots holding the places of
    /// the black keys: C is 0, E is 4, F is 5, A is 9.
    /// </summary>
    private const string Scale = "C.D.EF.G.A.B";

    private readonly Score score = new();
    private readonly List<Voice> voices = [];
    private double tempo = 60;

    /// <exception cref="InvalidDataException">The text is faulty; the message names the file and the line.</exception>
    public static Score Read(string path, string text)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                reader.ReadLine(Comment().Replace(line, "").Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException e)
            {
                throw new InvalidDataException($"{path}, line {index + 1}: {e.Message}", e);
            }
        }
        return reader.Finish() ?? throw new InvalidDataException($"{path}: there are no notes.");
    }

    private void ReadLine(string[] words)
    {
        // The patterns fix the number of words too, so a bare "tempo" falls through to the default
        // case and is read as a note, which fails there.
        switch (words)
        {
            case []:
                break;
            case ["loop"]:
                score.Loops = true;
                break;
            case ["tempo", var value]:
                tempo = Number(value, 1, 1000);
                break;
            case ["peak", var value]:
                score.Peak = Number(value, 0, 1);
                break;
            case ["room", var value]:
                score.Room = Number(value, 0, 1);
                break;
            case ["voice", var instrument, .. var options]:
                voices.Add(ReadVoice(instrument, options));
                break;
            default:
                var voice = voices.LastOrDefault() ?? throw new FormatException($"'{words[0]}' comes before any voice.");
                // The voice keeps its state between lines, so a bar, or the hold of a note, may
                // run on into the next line.
                Array.ForEach(words, voice.Read);
                break;
        }
    }

    private Voice ReadVoice(string instrument, string[] options)
    {
        // The length of a beat is fixed here: a tempo of 120 gives 0.5 seconds, whatever tempo
        // lines follow.
        var voice = new Voice(Instrument.Named(instrument), 60 / tempo);
        foreach (string option in options)
        {
            // Each "with" makes a new voice, so the result must be assigned back; when an option
            // is repeated, the last one wins.
            voice = option.Split('=') switch
            {
                ["steps", var value] => voice with { StepsPerBeat = (int)Number(value, 1, 100) },
                ["volume", var value] => voice with { Volume = Number(value, 0, 2) },
                ["pan", var value] => voice with { Pan = Number(value, -1, 1) },
                _ => throw new FormatException($"'{option}' is not steps=, volume= or pan=."),
            };
        }
        return voice;
    }

    private Score? Finish()
    {
        // A voice of rests alone is dropped. Each one left has a note and so at least one step,
        // which keeps the division by its length below from being by zero.
        voices.RemoveAll(voice => voice.Notes.Count == 0);
        if (voices.Count == 0)
            return null;

        score.Length = voices.Max(voice => voice.Length);
        foreach (var voice in voices)
        {
            // In a loop, shorter voices repeat to fill the longest: 2 seconds against 8 gives 4
            // copies, starting at 0, 2, 4 and 6. Rounding absorbs small floating-point errors in
            // the ratio.
            int repeats = score.Loops ? (int)Math.Round(score.Length / voice.Length) : 1;
            for (int i = 0; i < repeats; i++)
                score.Notes.AddRange(voice.Notes.Select(note => note with { Start = note.Start + i * voice.Length }));
        }
        return score;
    }

    /// <summary>
    /// NaN fails both comparisons and is refused like any number out of range. The invariant
    /// culture keeps the point as the decimal sign on every machine.
    /// </summary>
    private static float Number(string text, float min, float max) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max
            ? value
            : throw new FormatException($"'{text}' is not a number from {min} to {max}.");

    private static double Frequency(string pitch)
    {
        if (Pitch().Match(pitch == "x" ? DrumPitch : pitch) is not { Success: true, Groups: var parts })
            throw new FormatException($"'{pitch}' is not a note.");

        int accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // Subtracting 9 moves the zero from C4 to A4. C5 gives 0 + 0 + 12 - 9 = 3, so its
        // frequency is 440 * 2^(3/12), about 523.25. The pattern has already ensured one letter
        // and one digit.
        int semitonesAboveA4 = Scale.IndexOf(parts[1].Value[0]) + accidental + 12 * (parts[3].Value[0] - '4') - 9;
        return 440 * Math.Pow(2, semitonesAboveA4 / 12.0);
    }

    /// <summary>
    /// The # must open the line or follow white space, or the sharp in "C#4" would start a comment.
    /// </summary>
    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex Pitch();

    private sealed record Voice(Instrument Instrument, double Beat, int StepsPerBeat = 1, float Volume = 1, float Pan = 0)
    {
        /// <summary>
        /// Strikes, rests and holds each count as one step; bar lines take no time.
        /// </summary>
        private int steps;
        /// <summary>
        /// Index of the first note of the latest strike, so that a hold lengthens the whole chord.
        /// After a rest it equals the note count, and a hold lengthens nothing.
        /// </summary>
        private int firstHeldNote;

        public List<Note> Notes { get; } = [];

        public double Length => steps * Step;

        private double Step => Beat / StepsPerBeat;

        public void Read(string word)
        {
            if (word == "|")
            {
                // With 2 steps per beat a bar has 8 steps; a bar line after 12 leaves 4 over, and
                // bar 2 is reported.
                var (bars, extraSteps) = Math.DivRem(steps, StepsPerBeat * BeatsPerBar);
                if (extraSteps != 0)
                    throw new FormatException($"Bar {bars + 1} does not have {BeatsPerBar} beats.");
                return;
            }

            if (word == "-")
                Hold();
            else
                Strike(word);
            // Counted only after Strike, which uses the length so far as the start time of its
            // notes.
            steps++;
        }

        private void Hold()
        {
            for (int i = firstHeldNote; i < Notes.Count; i++)
                Notes[i] = Notes[i] with { Length = Notes[i].Length + Step };
        }

        private void Strike(string word)
        {
            firstHeldNote = Notes.Count;
            if (word == ".")
                return;

            float volume = word.StartsWith('(') ? Volume * SoftVolume : Volume;
            foreach (string tone in word.Trim('(', ')').Split('+'))
            {
                // Without a ">" the first and last parts are the same, so the note starts and ends
                // on one pitch.
                string[] slide = tone.Split('>');
                Notes.Add(new Note(Instrument, Length, Step, Frequency(slide[0]), Frequency(slide[^1]), volume, Pan));
            }
        }
    }
}
