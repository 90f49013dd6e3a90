using static Marvoli.Game.LineArt;

namespace Marvoli.Game;

/// <summary>
/// The look of the claw crane. It is drawn for a belt that arrives on its right, and its insides are mirrored when the
/// belt arrives on its left.
/// </summary>
public sealed class ClawCabinet : Node
{
    public const float CabinetHeight = 570;

    private const int FacilityIdx = 1008;
    private const float GlassFloor = -98;

    private static readonly Vector2 ClawHome = new(170, 157);
    private static readonly Vector2 ChuteMouth = new(-240, -24);
    private static readonly Vector2 Hatch = new(330, -20);

    private readonly Node slotTrans;
    private readonly Node outside;
    private readonly Node clampRoot = new Node().At(ClawHome);
    private readonly GiftWrapper wrapper = new();
    private readonly Rig lever = Rig("Claw_Lever");

    public ClawCabinet()
    {
        var shell = Rig("Claw_Cabinet");
        Size = shell.Size;
        slotTrans = new Node(
            Pile.StandingAt(ClawHome.X, GlassFloor + 28),
            LoadingBoxEffect.Sized(200, 20).At(ClawHome.X, -50),
            clampRoot,
            Picture("Claw_BallPit").StandingAt(100, GlassFloor - 6),
            Rig("Claw_Chute").StandingAt(ChuteMouth.X, GlassFloor - 4),
            CoolTimeTrans.At(ChuteMouth.X, -66),
            PayoutTrans.At(ChuteMouth.X, 40));
        outside = new Node(
            wrapper, Picture("Claw_Hatch").At(384, Hatch.Y), lever.StandingAt(-62, GlassFloor - 2), ArrowTrans.At(-76, 4));
        shell.Insert(1, slotTrans);
        this.With(shell, outside, MoneyTrans.At(0, 222));

        shell.Animator.Add("Lights", new Clip(1, loop: true).Show(shell["lightsA"], 0, 0.5f).Show(shell["lightsB"], 0.5f));
        lever.Animator.Add("Idle").Add("Lever", new Clip(0.8f).Rotate(lever["stick"], (0, 0), (0.15, -28), (0.45, 24), (0.8, 0)));
        Claw = FitClaw(0);
    }

    public FacilityEndClawTrans Claw { get; private set; }
    public BoxPile Pile { get; } = new();
    public Node ArrowTrans { get; } = new();
    public Node CoolTimeTrans { get; } = new();
    public Node MoneyTrans { get; } = new();
    public Node PayoutTrans { get; } = new();

    /// <summary>Stars that rise from the pile while a load is gathered.</summary>
    public Particles LoadingBoxEffect { get; } = new(Effect("Line_Star"))
    {
        Loop = true,
        Count = 8,
        Lifetime = 0.6f,
        Speed = (160, 260),
        Spread = 30,
        ParticleSize = (24, 38),
    };

    /// <summary>Turns towards the end of the belt, a point of the play field, and joins it.</summary>
    public void Connect(Vector2 beltEnd)
    {
        slotTrans.Scale = outside.Scale = new Vector2(Math.Sign(beltEnd.X), 1);
        wrapper.Connect(wrapper.WorldToLocal(beltEnd), Hatch);
    }

    /// <summary>Takes the claw down and hangs up another.</summary>
    public FacilityEndClawTrans FitClaw(int look)
    {
        clampRoot.DestroyChildren();
        return Claw = clampRoot.Add(
            new FacilityEndClawTrans(Tables.Get<FacilityBasic>()[FacilityIdx], look, ChuteMouth - ClawHome));
    }

    /// <summary>Wraps a toy that has reached the end of the belt.</summary>
    public void Pack() => wrapper.Pack();

    public void PullLever() => lever.Animator.Play("Lever");
}
