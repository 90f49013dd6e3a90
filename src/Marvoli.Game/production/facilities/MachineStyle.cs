/*
 * Holds the looping animations and the front parts of the middle machines. Of picks a row of
 * Styles by facility index; InGameSlot then calls Idle and Run with the machine's rig, adds both
 * clips to its animator and draws the InFront parts above the toys. A key is a time in seconds and
 * a value, with an optional easing. Parts are looked up in the rig by plain strings, so a part
 * renamed there must be renamed here too.
 */
using static Marvoli.Engine.Keys;

namespace Marvoli.Game;

/// <summary>What sets one kind of middle machine apart: its colour, how it idles and how it works.</summary>
/// <param name="InFront">The parts that reach around the toy.</param>
public sealed record MachineStyle(Color Mat, Func<Rig, Clip> Idle, Func<Rig, Clip> Run, params string[] InFront)
{
    /// <summary>
    /// The order is the lookup: the first row serves index 1001 and the seventh 1007, so a row
    /// inserted in between shifts the machines after it.
    /// </summary>
    private static readonly MachineStyle[] Styles =
    [
        new(Color.Rgb(0xcfe8fb), DyeBoothIdle, DyeBoothRun, "nozzleL", "nozzleR"),
        new(Color.Rgb(0xffc7b0), FacePainterIdle, FacePainterRun, "arm", "palette"),
        new(Color.Rgb(0xc8efdf), TailorIdle, TailorRun, "needle"),
        new(Color.Rgb(0xffd3e0), RibbonTableIdle, RibbonTableRun, "handL", "handR"),
        new(Color.Rgb(0xe2d4fa), HatPressIdle, HatPressRun, "die", "beam", "pointer"),
        new(Color.Rgb(0xe4f0bb), TrinketBenchIdle, TrinketBenchRun, "mallet"),
        new(Color.Rgb(0xcdd2f7), SparkleShowerIdle, SparkleShowerRun, "star1", "star2", "star3", "cloud"),
    ];

    private const int FirstFacilityIdx = 1001;
    /// <summary>
    /// FerrisWheel builds the names trinket1 to trinket6 from this count, so it has to match the
    /// parts in the rig.
    /// </summary>
    private const int Trinkets = 6;

    /// <summary>
    /// An index outside 1001 to 1007 throws: 1000, for example, asks for row -1.
    /// </summary>
    public static MachineStyle Of(int facilityIdx) => Styles[facilityIdx - FirstFacilityIdx];

    /// <summary>
    /// Clips repeat this length in their Swing and Turn calls, so change them together to keep the
    /// tracks as long as the loop.
    /// </summary>
    private static Clip Loop(float seconds) => new(seconds, loop: true);

    private static Clip DyeBoothIdle(Rig rig) => Loop(3)
        .Fade(rig["mistL"], (0, 0))
        .Fade(rig["mistR"], (0, 0))
        .MoveY(rig["nozzleL"], Swing(0, 6, 3))
        .MoveY(rig["nozzleR"], Swing(6, 0, 3));

    /// <summary>
    /// The nozzles move against each other. The tanks dip in turn for 0.4 s each, from 0, 0.4 and
    /// 0.8, which fills the 1.2 s loop.
    /// </summary>
    private static Clip DyeBoothRun(Rig rig) => Loop(1.2f)
        .MoveY(rig["nozzleL"], Swing(20, -36, 1.2f))
        .MoveY(rig["nozzleR"], Swing(-36, 20, 1.2f))
        .Scale(rig["mistL"], Swing(0.5f, 1.1f, 1.2f, times: 5))
        .Scale(rig["mistR"], Swing(1.1f, 0.5f, 1.2f, times: 5))
        .Squash(rig["tank1"], (0, 1), (0.2, 0.8), (0.4, 1))
        .Squash(rig["tank2"], (0.4, 1), (0.6, 0.8), (0.8, 1))
        .Squash(rig["tank3"], (0.8, 1), (1, 0.8), (1.2, 1));

    private static Clip FacePainterIdle(Rig rig) => Loop(2.6f)
        .Rotate(rig["brush"], Swing(-62, -72, 2.6f)).Fade(rig["bulbs"], (0, 0));

    // Three dabs, a step back to judge them, and in again.
    private static Clip FacePainterRun(Rig rig) => Loop(1.6f)
        .Rotate(rig["arm"], (0, 0), (0.15, 16), (0.3, 4), (0.45, 18), (0.6, 4), (0.75, 15), (1, -8), (1.35, -8), (1.6, 0))
        .Rotate(rig["brush"], (0, 0), (0.15, -24), (0.45, -6), (0.75, -16), (1, -55), (1.35, -45), (1.6, 0))
        .Rotate(rig["beret"], (0.9, 0), (1.1, 10), (1.3, -5), (1.5, 0))
        .Rotate(rig["palette"], Swing(4, -8, 1.6f))
        .Fade(rig["bulbs"], Swing(0, 1, 1.6f, times: 3));

    private static Clip TailorIdle(Rig rig) => Loop(3).Rotate(rig["wheel"], Swing(-12, 12, 3));

    /// <summary>
    /// The wheel makes two full turns per loop, so it ends at the angle where it began and the
    /// repeat shows no jump.
    /// </summary>
    private static Clip TailorRun(Rig rig) => Loop(0.9f)
        .MoveY(rig["needle"], Swing(6, -14, 0.9f, times: 5))
        .Rotate(rig["wheel"], Turn(-720, 0.9f))
        .ScaleX(rig["spool"], Swing(1, 0.8f, 0.9f, times: 4))
        .MoveX(rig["cloth"], Swing(-8, 8, 0.9f));

    private static Clip RibbonTableIdle(Rig rig) => Loop(2.8f).Rotate(rig["bow"], Swing(-3, 3, 2.8f));

    /// <summary>
    /// The key at 0.9 s is shared: the hands reach 14 and -14 just as the bow peaks at 1.2, so
    /// retime them together.
    /// </summary>
    private static Clip RibbonTableRun(Rig rig) => Loop(1.4f)
        .Rotate(rig["reelL"], Turn(-360, 1.4f))
        .Rotate(rig["reelR"], Turn(360, 1.4f))
        .Rotate(rig["handL"], (0, 0), (0.2, -34), (0.4, -14), (0.6, -34), (0.9, 14, Ease.OutBack), (1.4, 0))
        .Rotate(rig["handR"], (0, 0), (0.2, 14), (0.4, 34), (0.6, 30), (0.9, -14, Ease.OutBack), (1.4, 0))
        .Scale(rig["bow"], (0.7, 1), (0.9, 1.2), (1.2, 1));

    private static Clip HatPressIdle(Rig rig) => Loop(2)
        .MoveY(rig["die"], Swing(14, 11, 2))
        .Fade(rig["steam"], (0, 0))
        .Rotate(rig["pointer"], Swing(0, 12, 2));

    // Pressure builds, the hat drops, and the steam goes.
    private static Clip HatPressRun(Rig rig) => Loop(1.2f)
        .MoveY(rig["die"], (0, 12), (0.5, 24), (0.6, -22, Ease.InQuad), (0.8, -18), (1.2, 12))
        .Rotate(rig["pointer"], (0, 0), (0.55, -110), (0.8, 15), (1.2, 0))
        .Scale(rig["steam"], (0.6, 0), (0.9, 1.3, Ease.OutQuad))
        .MoveY(rig["steam"], (0.6, 0), (1.2, 22))
        .Fade(rig["steam"], (0.9, 1), (1.2, 0));

    private static Clip TrinketBenchIdle(Rig rig) => FerrisWheel(rig, 24);

    /// <summary>
    /// A turn takes 3 s against 24 s when idle, eight times as fast, and six mallet swings make one
    /// for every 60 degrees.
    /// </summary>
    private static Clip TrinketBenchRun(Rig rig) => FerrisWheel(rig, 3).Rotate(rig["mallet"], Swing(-10, 38, 3, times: 6));

    // The trinkets hang upright, like the cars of the real thing.
    private static Clip FerrisWheel(Rig rig, float seconds) => Enumerable.Range(1, Trinkets).Aggregate(
        Loop(seconds).Rotate(rig["wheel"], Turn(-360, seconds)),
        (clip, trinket) => clip.Rotate(rig[$"trinket{trinket}"], Turn(360, seconds)));

    private static Clip SparkleShowerIdle(Rig rig) => Loop(3)
        .MoveY(rig["cloud"], Swing(0, 5, 3))
        .Fade(rig["star1"], (0, 0))
        .Fade(rig["star2"], (0, 0))
        .Fade(rig["star3"], (0, 0));

    private static Clip SparkleShowerRun(Rig rig)
    {
        const float Seconds = 1.2f, Fall = 0.6f;
        var clip = Loop(Seconds)
            .MoveX(rig["cloud"], Swing(-12, 12, Seconds))
            .Squash(rig["cloud"], Swing(1, 0.93f, Seconds, times: 3))
            .ScaleY(rig["foam"], Swing(1, 1.2f, Seconds, times: 2));
        // Starts lie 0.3 s apart and a fall takes 0.6 s, so neighbours overlap and the last star
        // lands at 1.2 s, exactly when the loop ends.
        foreach (var (name, start) in new[] { ("star1", 0), ("star3", 0.3), ("star2", 0.6) })
        {
            // The result is dropped, so this relies on the clip methods adding tracks to the clip
            // itself. For star3 the fall runs from 0.3 to 0.9 s and the fade from 0.78 s.
            clip.MoveY(rig[name], (start, 24), (start + Fall, -96, Ease.InQuad))
                .Rotate(rig[name], (start, 0), (start + Fall, 200))
                .Fade(rig[name], (start + Fall - 0.12, 1), (start + Fall, 0));
        }
        return clip;
    }
}
