/*
 * Builds the machine's drawing, tinted with the header colour of the event stage's theme, and
 * gives it one looping clip for rest and one for work. The owner only sets IsRunning, which picks
 * the clip.
 */
namespace Marvoli.Game;

/// <summary>The picture of the roulette machine: a fairground wheel that turns a crank and drops coins into its tray.</summary>
public sealed class RouletteCabinet : Node
{
    private const string IdleState = "Idle";
    private const string RunState = "Run";
    private const float TurnSeconds = 1.6f;

    private readonly Animator gachaAni;

    public RouletteCabinet(int eventStage)
    {
        var skin = Config.GetFacillityImg("Facility_100000")?.Recolor(Palette.Blue, Theme.For(eventStage).Header);
        var rig = Add(LineArt.Rig(skin));
        Size = rig.Size;
        // The running parts share TurnSeconds, so their movements end together when the clip
        // loops. The coin drops within 0.4 seconds and fades out between 1.2 and 1.6; at rest it
        // stays invisible.
        gachaAni = rig.Animator
            .Add(IdleState, new Clip(2.4f, loop: true)
                .Rotate(rig["wheel"], Keys.Swing(-3, 3, 2.4f))
                .Fade(rig["coin"], (0, 0)))
            .Add(RunState, new Clip(TurnSeconds, loop: true)
                .Rotate(rig["wheel"], Keys.Turn(-360, TurnSeconds))
                .Rotate(rig["crank"], Keys.Swing(-14, 24, TurnSeconds, times: 2))
                .Rotate(rig["pointer"], Keys.Swing(0, 16, TurnSeconds, times: 8))
                .Fade(rig["lights"], Keys.Swing(1, 0, TurnSeconds, times: 3))
                .MoveY(rig["coin"], (0, 26), (0.4, 0, Ease.InQuad))
                .Fade(rig["coin"], (0, 0), (0.1, 1), (1.2, 1), (TurnSeconds, 0)));
    }

    public bool IsRunning
    {
        get;
        set
        {
            field = value;
            gachaAni.Play(value ? RunState : IdleState);
        }
    }

    /// <summary>
    /// Assigning the property to itself runs the setter, which plays the clip of the current state
    /// again.
    /// </summary>
    protected override void OnEnable() => IsRunning = IsRunning;
}
