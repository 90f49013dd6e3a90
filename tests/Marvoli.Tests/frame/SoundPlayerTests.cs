/*
 * Plays sounds through a real SoundPlayer and AudioMixer and judges them by the samples that come
 * out. The constructor puts the mixer into the app, creates the player and waits until its sounds
 * are prepared, so that no test listens too early. Mixing is what moves playback on, so each call
 * of Listen also uses up a second of sound.
 */
namespace Marvoli.Tests;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly GameDriver game = new GameDriver(content: new Beeps("btn", "bgm", "bgm_fever")).StartEngine();
    private readonly AudioMixer mixer = new(hasOutput: true);
    private readonly SoundPlayer player;

    public SoundPlayerTests()
    {
        game.App.Set(mixer);
        player = SoundPlayer.CreateNow();
        Task.WaitAll(player.SoundDataList.Select(sound => sound.audioData.Prepare()));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void SoundsOverlapAndAFinishedSourceIsUsedAgain()
    {
        var first = player.GetAudioSource();
        player.PlaySound("btn");
        float one = Listen();

        player.PlaySound("btn");
        player.PlaySound("btn");

        // Two copies started together add up to twice the peak of one; a sound that cut off the
        // other would give only one.
        Assert.Equal(2 * one, Listen(), 0.001f);
        Assert.Same(first, player.GetAudioSource());
    }

    [Fact]
    public void EffectsAndMusicAreSwitchedApart()
    {
        player.EffectSwitch(false);
        player.PlaySound("btn");
        Assert.Equal(0, Listen());

        player.PlayBGM("bgm");
        player.BgmSwitch(false);
        Assert.Equal(0, Listen());

        player.BgmSwitch(true);
        Assert.True(Listen() > 0);
    }

    [Fact]
    public void TheRememberedTuneComesBackWhenANodeWithItsOwnIsHidden()
    {
        player.PlayBGM("bgm", recovery: true);

        var node = Scene.Current.Overlay.Add(new Node().Having(new PlaySoundEnable("bgm_fever", BGM: true)));
        Assert.Equal("bgm_fever", player.BGMSource?.Clip?.Name);

        // Hiding the node brings back the tune that was started with recovery set.
        node.Active = false;
        Assert.Equal("bgm", player.BGMSource?.Clip?.Name);
    }

    /// <summary>The loudest sample of the next second.</summary>
    private float Listen()
    {
        var samples = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        mixer.Mix(samples);
        return samples.Max(Math.Abs);
    }

    /// <summary>
    /// Lists the same keys in whatever folder is asked for, and gives each file the same single
    /// note.
    /// </summary>
    private sealed class Beeps(params string[] keys) : IContentSource
    {
        public string ReadText(string path) => "voice wood\nC5";

        public IReadOnlyList<string> List(string folder) => [.. keys.Select(key => $"{folder}/{key}.notes")];
    }
}
