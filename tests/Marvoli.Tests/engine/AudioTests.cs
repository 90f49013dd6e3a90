/*
 * Tests the path from note text to sound: ScoreReader parses it, Synthesizer renders it to
 * samples, and AudioMixer adds up the playing sources. The shipped sounds are held to the same
 * limits one by one.
 */
namespace Marvoli.Tests;

public class AudioTests
{
    private const int SamplesPerSecond = AudioMixer.SampleRate * AudioMixer.Channels;

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.6)]
    [InlineData("F#5", 740)]
    [InlineData("Bb2", 116.5)]
    public void ANoteSoundsAtItsPitch(string note, double hertz)
    {
        float[] samples = Synthesizer.Render(ScoreReader.Read("test", $"voice bass # a comment\n{note} -"));

        // Counts how often the first channel rises through zero within one second, which is once
        // per cycle and so the pitch in hertz. Channels are interleaved in pairs, hence the steps
        // of 2.
        int rises = Enumerable.Range(1, AudioMixer.SampleRate).Count(i => samples[2 * i - 2] <= 0 && samples[2 * i] > 0);

        Assert.InRange(rises, hertz - 2, hertz + 2);
    }

    /// <summary>
    /// Each complaint names the faulty line where there is one; in the third case bar 2 has three
    /// beats after a bar of four.
    /// </summary>
    [Theory]
    [InlineData("voice kazoo\nC4", "line 1: There is no instrument 'kazoo'")]
    [InlineData("voice bell\nC4 H4", "line 2: 'H4' is not a note")]
    [InlineData("voice bell\nC4 . . . |\nC4 . . |", "line 3: Bar 2")]
    [InlineData("peak 2", "line 1: '2' is not a number")]
    [InlineData("C4", "before any voice")]
    [InlineData("voice bell\n. .", "no notes")]
    public void AFaultyNoteFileIsNamedWithItsLine(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => ScoreReader.Read("test", text)).Message);

    [Fact]
    public void NoShippedSoundClipsOrClicks()
    {
        var paths = FolderContent.Shipped.List("sound");
        Assert.NotEmpty(paths);
        Assert.All(paths, path =>
        {
            var score = ScoreReader.Read(path, FolderContent.Shipped.ReadText(path)!);
            float[] samples = Synthesizer.Render(score);

            Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.7f);
            // An effect starts from silence and ends in it; a tune runs from its last sample into its first.
            float beforeStart = score.Loops ? samples[^2] : 0, afterEnd = score.Loops ? samples[0] : 0;
            // Index ^2 is the first channel of the last pair, so it is compared with the same
            // channel at the start.
            Assert.Equal(beforeStart, samples[0], 0.01f);
            Assert.Equal(afterEnd, samples[^2], 0.01f);
            Assert.InRange((double)samples.Length / SamplesPerSecond, score.Loops ? 20 : 0.05, score.Loops ? 120 : 5);
        });
    }

    [Fact]
    public async Task ManyCopiesOfOneSoundStayWithinRangeAndThenEnd()
    {
        var mixer = new AudioMixer(hasOutput: true);
        var clip = new AudioClip(FolderContent.Shipped, "sound/coin.notes");
        // The clip is made ready before any source plays it.
        await clip.Prepare();
        var sources = Enumerable.Range(0, 30).Select(_ => mixer.CreateSource()).ToList();
        sources.ForEach(source => source.Play(clip));

        // Two seconds of output, enough for all the copies to end.
        var output = new float[2 * SamplesPerSecond];
        mixer.Mix(output);

        // Thirty copies at once must stay loud and still not pass full scale.
        Assert.InRange(output.Max(Math.Abs), 0.5f, 1);
        Assert.DoesNotContain(sources, source => source.IsPlaying);
    }
}
