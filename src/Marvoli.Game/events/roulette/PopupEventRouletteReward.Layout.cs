/*
 * Builds the result popup and the clips that carry a spin from draw to payout. Set plays the
 * reveal, whose event halfway through the flip calls SetChallengeRewards and so unlocks the
 * choice. ShowChallenge triggers one of the graded clips, whose event calls ShowPayout and so
 * brings up the collect button. Without these events the buttons would stay locked or hidden.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventRouletteReward
{
    private const string RevealState = "Reveal";
    /// <summary>
    /// The moment the wheel stops. The fades, bursts and events of the clips are timed from it, so
    /// they move along when it changes.
    /// </summary>
    private const float SpinSeconds = 2.2f;
    /// <summary>
    /// ShowChallenge clamps a row's grade to between 1 and this, so each trigger it sets has a
    /// state.
    /// </summary>
    private const int TopGrade = 3;

    private readonly Animator spinAnimator = new();
    private RouletteWheel wheel = null!;
    private ItemReward normalReward = null!;
    private ItemReward throwReward = null!;
    private Label prizeName = null!;
    private Label hintText = null!;
    private Node challengeObj = null!;
    private Box challengeResultBg = null!;
    private Label challengeResultText = null!;

    public CandyButton getNormalBtn { get; private set; } = null!;
    public CandyButton adsBtn { get; private set; } = null!;
    public CandyButton vipBtn { get; private set; } = null!;

    /// <summary>Appears when the wheel of multipliers has come to rest.</summary>
    public CandyButton collectBtn { get; private set; } = null!;

    /// <summary>The spin popup lies exactly beneath, and has dimmed the game already.</summary>
    protected override Color? BackdropColor => Color.Clear;

    protected internal override string ShowSound => "spin";

    protected override Clip ShowClip() => new Clip(0.1f).Fade(Body, (0, 0), (0.1, 1));

    protected override Clip HideClip() => new Clip(0.15f).Fade(Body, (0, 1), (0.15, 0));

    protected override Node Build(Theme theme)
    {
        wheel = new RouletteWheel(theme);
        // Stake and result each sit in a wrapper, so that OfferChoice can switch one node while a
        // clip scales or fades the other. The result is active as soon as the challenge begins,
        // yet stays faded out until the wheel stops.
        wheel.Hub.With(
            Kit.Icon("Icon_Star", 130),
            new Node(throwReward = new ItemReward(140, Color.White)).As(out var stake),
            challengeObj = new Node(challengeResultBg = Kit.Candy(Palette.Off, Box.Round).Sized(210).Faded(0)
                .With(challengeResultText = Kit.Title("", 84).NoWiderThan(180).At(0, 6))));

        var suspense = Kit.Note("str_event_roulette_spinning", 38).Pin(Anchors.Center).Faded(0);
        var result = Kit.Row(
            normalReward = new ItemReward(156, Color.White),
            new Column(4, prizeName = Kit.Text("", 42).NoWiderThan(560), hintText = Kit.Note().Wrapping().Sized(560, 80)));
        var desk = Kit.Column(Kit.Well(theme, suspense, result), Buttons(theme))
            .Sized(Kit.InnerWidth, PopupEventRoulette.DeskHeight);

        spinAnimator.Add("Rest").Add(RevealState, RevealClip(suspense, result, stake));
        // Trigger and state share a name: setting Reward2 plays the clip of grade 2.
        for (int grade = 1; grade <= TopGrade; grade++)
            spinAnimator.Add(RewardState(grade), ChallengeClip(grade)).On(RewardState(grade), RewardState(grade));

        return Kit.Dialog(theme, "str_event_roulette_title", wheel, desk).Having(spinAnimator);
    }

    /// <summary>
    /// OfferChoice shows the ad button or the VIP button, not both, and the collect button waits
    /// for ShowPayout.
    /// </summary>
    private Row Buttons(Theme theme) => Kit.Row(
        getNormalBtn = EventKit.WideButton(theme.Confirm, "str_event_roulette_take"),
        adsBtn = EventKit.WideButton(theme.Ad, "str_event_roulette_challenge", Config.GetCommonImg("Icon_Ad"))
            .AsTutorialTarget(TutorialIdent.EventChallengeBtn),
        vipBtn = EventKit.WideButton(theme.Premium, "str_event_roulette_challenge", Config.GetCommonImg("Icon_Crown")),
        collectBtn = EventKit.WideButton(theme.Confirm, "str_reward_collect")
            .AsTutorialTarget(TutorialIdent.EventRewardBtn)).Sized(0, 124);

    private static string RewardState(int grade) => $"Reward{grade}";

    /// <summary>The wheel spins to the prize, rests on it for a moment, and turns over to the multipliers.</summary>
    private Clip RevealClip(Node suspense, Node result, Node stake)
    {
        // With 2.2 seconds of spin the flip runs from 2.9 to 3.26; the fields change at 3.08, when
        // the wheel is edge-on and the swap cannot be seen.
        const float FlipAt = SpinSeconds + 0.7f, FlipEnd = FlipAt + 0.36f;

        return wheel.Flip(SpinClip(FlipEnd, confetti: 0), FlipAt, FlipEnd)
            .Fade(suspense, (SpinSeconds - 0.1, 1), (SpinSeconds, 0))
            .Fade(result, (SpinSeconds, 0), (SpinSeconds + 0.15, 1))
            .Scale(result, (SpinSeconds, 0.6), (SpinSeconds + 0.3, 1, Ease.OutBack))
            .Scale(stake, (SpinSeconds, 0), (SpinSeconds + 0.3, 1, Ease.OutBack))
            .Event((FlipAt + FlipEnd) / 2, SetChallengeRewards);
    }

    /// <summary>
    /// Grades 1, 2 and 3 ask for 16, 64 and 144 confetti, and the multiplier shrinks into place
    /// from 1.5, 2 and 2.5 times its size.
    /// </summary>
    private Clip ChallengeClip(int grade) => SpinClip(SpinSeconds + 0.4f, confetti: 16 * grade * grade)
        .Fade(challengeResultBg, (SpinSeconds, 0), (SpinSeconds + 0.1, 1))
        .Scale(challengeResultBg, (SpinSeconds, 1 + grade * 0.5), (SpinSeconds + 0.4, 1, Ease.OutBack))
        .Event(SpinSeconds, ShowPayout);

    private Clip SpinClip(float duration, int confetti)
    {
        var burst = wheel.Hub.Add(confetti > 0 ? EffectKit.Confetti(confetti, 420) : EffectKit.Sparkles(16, 200));
        // The turn reads its target while it plays, so a clip built once serves any prize, as long
        // as Aim comes first.
        return wheel.Spin(new Clip(duration), SpinSeconds).Event(SpinSeconds, () =>
        {
            burst.Play();
            SoundPlayer.Instance.PlaySound("spin_win");
        });
    }
}
