namespace Marvoli.Game;

/// <summary>Plays the note files of content/sound by name: effects on a pool of sources, and one looping tune.</summary>
public sealed class SoundPlayer : SingletonDataAsset<SoundPlayer>, ILoader
{
    private const string Folder = "sound";

    private readonly AudioMixer mixer = App.Current.Find<AudioMixer>() ?? new AudioMixer();
    private readonly Dictionary<string, AudioClip> soundDataDic = [];
    private readonly List<AudioSource> cachedSources = [];
    private AudioClip? recoveryBGMClip;

    /// <summary>Whether effects are played. The music does not depend on it.</summary>
    public bool soundon { get; set; } = true;

    public IEnumerable<SoundData> SoundDataList => soundDataDic.Select(entry => new SoundData(entry.Key, entry.Value));

    public Node? Root { get; private set; }

    /// <summary>The source of the music, from the first tune on.</summary>
    public AudioSource? BGMSource { get; private set; }

    public void Load()
    {
        cachedSources.Clear();
        soundDataDic.Clear();
        var content = App.Current.Content;
        foreach (string path in content.List(Folder).Where(path => path.EndsWith(".notes", StringComparison.Ordinal)))
        {
            var clip = new AudioClip(content, path);
            if (!soundDataDic.TryAdd(clip.Name, clip))
                throw new InvalidDataException($"{path}: there is already a sound \"{clip.Name}\".");
        }
        mixer.Preload(soundDataDic.Values);
    }

    /// <summary>The sources play no longer than this node lives.</summary>
    public void SetRoot(Node node)
    {
        Root = node;
        node.Own(Disposable.Create(StopAll));
    }

    public AudioClip? GetSoundData(string key) => soundDataDic.GetValueOrDefault(key);

    public void PlaySound(string key)
    {
        if (soundon && GetSoundData(key) is { } clip)
            GetAudioSource().Play(clip);
    }

    /// <summary>The first pooled source that is silent. The pool grows when none is.</summary>
    public AudioSource GetAudioSource()
    {
        if (cachedSources.Find(source => !source.IsPlaying) is { } free)
            return free;

        cachedSources.Add(mixer.CreateSource());
        return cachedSources[^1];
    }

    /// <summary>Loops a tune from its start, and with <paramref name="recovery"/> remembers it to go back to.</summary>
    public void PlayBGM(string key, bool recovery = false)
    {
        var clip = GetSoundData(key);
        if (recovery)
            recoveryBGMClip = clip;

        BGMSource ??= mixer.CreateSource();
        BGMSource.Play(clip, loop: true);
    }

    public void RecoveryBGM() => BGMSource?.Play(recoveryBGMClip, loop: true);

    public void BgmSwitch(bool on) => BGMSource?.Mute = !on;

    public void EffectSwitch(bool on) => soundon = on;

    private void StopAll()
    {
        cachedSources.ForEach(source => source.Play(null));
        BGMSource?.Play(null);
    }

    public readonly record struct SoundData(string soundKey, AudioClip audioData);
}
