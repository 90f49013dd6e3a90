namespace Marvoli.Game;

/// <summary>
/// Keeps a character moving: it loops a clip and now and then breaks into a livelier one. A clip is a row of frames, or the
/// state of that name in a rig's animator. The same character serves in the play field and in a popup.
/// </summary>
public sealed class SpriteAnimation : Component
{
    public const string CalmClip = "Idle_1";
    public const string LivelyClip = "Idle_2";

    private const int LivelyPercent = 15;
    private const float DefaultFrameTime = 0.1f;

    private readonly List<AnimationInfo> infos = [];
    private readonly Animator? rig;
    private AnimationInfo? curInfo;
    private int playListSpriteIdx;
    private float deltaTime;
    private bool isPlay;

    /// <summary>Plays frames on the image that it is added to; see <see cref="SetSprite"/>.</summary>
    public SpriteAnimation()
    {
    }

    /// <summary>Plays the two idle states of a rig's animator. The calm one loops; the lively one leads back to it.</summary>
    public SpriteAnimation(Animator rig)
    {
        this.rig = rig;
        infos.Add(new AnimationInfo(CalmClip));
        infos.Add(new AnimationInfo(LivelyClip) { loop = false });
    }

    /// <summary>Where a badge sits above the character.</summary>
    public Node? UINotiPosition { get; set; }

    /// <summary>An animator with the state "Show", the character's entrance.</summary>
    public Animator? managerAni { get; set; }

    public bool IsRandomPlayer { get; set; } = true;

    /// <summary>The clip that plays on activation, and after a clip that names no other.</summary>
    public string OnAwakePlayAniName { get; set; } = CalmClip;

    /// <summary>The character stands in a view and not in the play field.</summary>
    public bool UIMode { get; private set; }

    private float TotalPlayTime => curInfo!.list.Count > 0 ? curInfo.list[^1].sectionTime : rig!.DurationOf(curInfo.aniName);

    public string GetFirstAniName() => infos.Count > 0 ? infos[0].aniName : "";

    /// <summary>The image that shows the frames. A rig has none.</summary>
    public Image? GetSpriteRenderer() => Node as Image;

    /// <summary>In a view, an image that plays frames takes their own size. A rig is drawn the same in both places.</summary>
    public void SetUIMode(bool value)
    {
        UIMode = value;
        if (value && GetSpriteRenderer() is { Sprite: { } frame } image)
            image.Size = frame.Size;
    }

    /// <summary>Appends frames to a clip, making the clip if it is new.</summary>
    public AnimationInfo SetSprite(string aniName, IEnumerable<Sprite?> sprites, float frameTime = DefaultFrameTime)
    {
        if (Find(aniName) is not { } info)
            infos.Add(info = new AnimationInfo(aniName));
        foreach (var sprite in sprites)
            info.list.Add(new AniSpriteInfo(sprite, (info.list.Count > 0 ? info.list[^1].sectionTime : 0) + frameTime));
        return info;
    }

    /// <summary>An unknown name starts the current clip again.</summary>
    public void Play(string aniName)
    {
        curInfo = Find(aniName) ?? curInfo;
        deltaTime = 0;
        isPlay = curInfo is not null && (curInfo.list.Count > 0 || rig?.Has(curInfo.aniName) == true);
        if (!isPlay)
            return;

        if (curInfo!.list.Count > 0)
            ShowFrame(0);
        else
            rig!.Play(curInfo.aniName);
    }

    public void SetFever(bool on)
    {
        IsRandomPlayer = !on;
        Play(OnAwakePlayAniName = on ? LivelyClip : CalmClip);
    }

    /// <summary>From now on the character plays only this clip.</summary>
    public void SetForceAniName(string aniName)
    {
        IsRandomPlayer = false;
        Play(OnAwakePlayAniName = aniName);
    }

    public void ShowAni() => managerAni?.Play("Show");

    /// <summary>One step of playback. With <paramref name="OnLoopComplete"/>, it stops at the end of the clip.</summary>
    public void PlayFrame(float timeDelta, Action? OnLoopComplete = null)
    {
        if (!isPlay || curInfo is not { } clip)
            return;

        if (deltaTime <= TotalPlayTime)
        {
            if (playListSpriteIdx + 1 < clip.list.Count && deltaTime > clip.list[playListSpriteIdx].sectionTime)
                ShowFrame(playListSpriteIdx + 1);
            deltaTime += timeDelta;
        }
        else if (OnLoopComplete is not null)
        {
            isPlay = false;
            OnLoopComplete();
        }
        else
        {
            Play(ClipAfter(clip));
        }
    }

    protected override void OnEnable() => Play(OnAwakePlayAniName);

    protected override void OnUpdate() => PlayFrame(Time.Delta);

    private string ClipAfter(AnimationInfo clip) =>
        !clip.loop ? clip.nextAniName ?? OnAwakePlayAniName
        : IsRandomPlayer && Rng.Cosmetic.Range(0, 100) < LivelyPercent ? LivelyClip
        : clip.aniName;

    private AnimationInfo? Find(string aniName) => infos.Find(info => info.aniName == aniName);

    private void ShowFrame(int index)
    {
        playListSpriteIdx = index;
        GetSpriteRenderer()?.Sprite = curInfo!.list[index].sprite;
    }

    /// <summary>A clip. One without frames is played by the rig.</summary>
    public sealed record AnimationInfo(string aniName)
    {
        public bool loop { get; set; } = true;
        public string? nextAniName { get; set; }
        public List<AniSpriteInfo> list { get; } = [];
    }

    /// <summary>A frame, and the time within its clip at which it ends.</summary>
    public readonly record struct AniSpriteInfo(Sprite? sprite, float sectionTime);
}
