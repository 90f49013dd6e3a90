/*
 * Builds a claw, its cable and its load under one trolley, and describes their movement as four
 * timed clips. Two loop while the claw hangs there, and two make up a trip: Carry lowers the claw,
 * shuts it on the load and moves the trolley to the chute, then Release drops the load and brings
 * the trolley back. The owner starts a trip by playing the first of these on Animator, which goes
 * on to the second by itself. Both work on the same nodes, so the second must begin in the pose in
 * which the first ends.
 */
using static Marvoli.Engine.Keys;
using static Marvoli.Game.LineArt;

namespace Marvoli.Game;

/// <summary>A claw on its trolley. One trip, "Run_1" and then "Run_2", takes a second at speed 1.</summary>
public sealed class FacilityEndClawTrans : Node
{
    public const string Hidden = "Init";
    public const string Waiting = "Idle_1";
    public const string Carrying = "Run_1";
    public const string Releasing = "Run_2";

    private const float CableLength = 36;
    private const float Drop = 70;
    /// <summary>
    /// Degrees for the right jaw; Grip gives the left one the negative. Shut lies below 0, so the
    /// jaws close further round a load than they do at rest.
    /// </summary>
    private const float Open = 24;
    private const float Shut = -6;

    private readonly Node trolley;
    private readonly Node hook;
    private readonly Box cable;
    private readonly Rig claw;
    private readonly Image toy_end = new Image().Sized(104).At(0, -96);
    private readonly Image toy_bunch = new Image().Sized(176, 120).At(0, -100);
    private readonly Node load;
    private readonly Particles effect = new(Effect("Line_Coin"))
    {
        Count = 12,
        Lifetime = 0.8f,
        Speed = (320, 520),
        Spread = 70,
        Gravity = 1100,
        ParticleSize = (32, 44),
        EndScale = 0.9f,
    };

    /// <param name="look">0 to 2: the claw for one, two or three slots.</param>
    /// <param name="chute">Where the load is dropped, from the trolley's place above the pile.</param>
    public FacilityEndClawTrans(FacilityBasicData basic, int look, Vector2 chute)
    {
        // Either rig needs parts named "left" and "right", because Grip looks them up in every
        // frame that it drives.
        claw = look == 0 ? Rig("Claw_1") : Machine(basic, look);
        load = new Node(toy_end, toy_bunch) { Visible = false };
        hook = new Node(load, claw.At(0, -56)).At(0, -CableLength);
        cable = new Box(Palette.Ink).Sized(7, CableLength).Pivoted(Anchors.Top);
        trolley = new Node(cable, hook, Picture("Claw_Trolley").At(0, -6), ClawUITrans.At(0, -8));
        // The effect hangs on this node and not on the trolley, so it stays at the chute while the
        // trolley rolls back.
        this.With(trolley, effect.At(chute));
        Animator = AddComponent(new Animator()
            .Add(Hidden, Dangle(degrees: 1.5f, seconds: 4))
            .Add(Waiting, Grip(Dangle(degrees: 4, seconds: 1.6f), Swing(4, 16, 1.6f, times: 2)))
            .Add(Carrying, Carry(chute.X), next: Releasing)
            .Add(Releasing, Release(chute.X)));
    }

    public static int LookCount => Config.Slot_MAX;

    public Animator Animator { get; }

    /// <summary>Where the display of the load rides.</summary>
    public Node ClawUITrans { get; } = new();

    /// <summary>Raised at the moments that make a noise, with the name of the sound.</summary>
    public event Action<string>? Sounded;

    /// <summary>
    /// SetHeavy picks which of the two pictures shows, while the clips show and hide their parent,
    /// so neither disturbs the other.
    /// </summary>
    public void SetProductImg(Sprite? endImg, Sprite? bunchImg) => (toy_end.Sprite, toy_bunch.Sprite) = (endImg, bunchImg);

    /// <summary>A light load is a single toy, a heavy one a whole bunch.</summary>
    public void SetHeavy(bool heavy) => (toy_end.Visible, toy_bunch.Visible) = (!heavy, heavy);

    public void PlayEffect() => effect.Play();

    private Clip Dangle(float degrees, float seconds) =>
        new Clip(seconds, loop: true).Rotate(hook, Swing(-degrees, degrees, seconds));

    private Clip Grip(Clip clip, params Key[] spread) =>
        clip.Value(degrees => (claw["left"].Rotation, claw["right"].Rotation) = (-degrees, degrees), 0, spread);

    private void Lower(float depth)
    {
        // The cable hangs from its top edge and has to grow by as much as the hook sinks. At a
        // depth of 70 its scale is 1 + 70 / 36, which stretches it from 36 to 106.
        hook.Offset = new Vector2(0, -depth);
        cable.Scale = new Vector2(1, 1 + depth / CableLength);
    }

    /// <summary>
    /// The load appears at 0.2, while the jaws are closing, and the hook rises only from 0.25, once
    /// they have shut at 0.23. The trolley waits until 0.38, when the claw is almost up.
    /// </summary>
    private Clip Carry(float travel) => Grip(new Clip(0.68f), (0, 0), (0.1, Open), (0.17, Open), (0.23, Shut))
        .Value(Lower, 0, (0, 0), (0.17, Drop), (0.25, Drop), (0.4, 0))
        .Show(load, 0.2f)
        .Scale(load, (0.2, 0.6), (0.26, 1, Ease.OutBack))
        .MoveX(trolley, (0.38, 0), (0.68, travel))
        .Rotate(hook, (0.38, 0), (0.5, 11), (0.68, -8))
        .Event(0.02f, () => Sounded?.Invoke("claw_drop"))
        .Event(0.2f, () => Sounded?.Invoke("claw_grab"));

    /// <summary>
    /// The first keys repeat the last ones of Carry: jaws at Shut, trolley at travel, hook at -8
    /// degrees. Change them together, or the claw jumps between the clips. The load is hidden at
    /// 0.11, just as the trolley sets off back.
    /// </summary>
    private Clip Release(float travel) => Grip(new Clip(0.32f), (0, Shut), (0.05, Open), (0.2, Open), (0.32, 0))
        .Show(load, 0, 0.11f)
        .MoveY(load, (0.02, 0), (0.11, -70, Ease.InQuad))
        .Scale(load, (0.02, 1), (0.11, 0.55))
        .MoveX(trolley, (0.11, travel), (0.32, 0))
        .Rotate(hook, (0, -8), (0.1, 2), (0.2, -9), (0.32, 0))
        .Event(0.1f, PlayEffect);
}
