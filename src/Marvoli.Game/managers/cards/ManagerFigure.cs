/*
 * Turns a manager's picture into a rigged robot with two looping clips and an entrance. Load drops
 * the current robot and queues the work with the asset store; the queued callback builds the new
 * one through Stand and hands its SpriteAnimation to the caller. Load and Release share a request
 * counter, by which a callback learns that it has been overtaken. Calm and Lively find the groups
 * they move by name, so those names must match the ones in Parts.
 */
using static Marvoli.Engine.Keys;

namespace Marvoli.Game;

/// <summary>A place for one manager's animated robot, whose feet stand at this node's origin.</summary>
public sealed class ManagerFigure : Node
{
    private const string AddressPrefix = "Manager/";
    private const float FeetBelowCenter = 126;
    private const float CalmSeconds = 2.4f;
    private const float LivelySeconds = 1.2f;

    /// <summary>The top-level groups of every manager's drawing, even if one is empty: the clips below move them all.</summary>
    public static readonly IReadOnlyList<string> Parts =
        ["shadow", "back", "key", "legs", "arm_right", "body", "head", "eyes", "top", "arm_left", "glints"];

    /// <summary>
    /// Raised by every Release, and so by every Load. A callback holding an older number is stale.
    /// </summary>
    private int request;

    /// <summary>Replaces the robot with the one at an address. It arrives next frame, unless released before.</summary>
    public void Load(string address, Action<SpriteAnimation>? onLoaded = null)
    {
        Release();
        // Read after Release has raised the counter, or the callback would find its own number
        // outdated. If Load takes 5 and a second Load follows before the callback runs, the
        // counter is 6 and the first callback gives up.
        int mine = request;
        AssetStore.Current.Later(this, () =>
        {
            // A stale request or a missing sprite ends here, and onLoaded is not called. The image
            // is looked up without the prefix, so "Manager/abc" asks for "abc".
            if (mine != request || Config.GetManagerImg(address.Replace(AddressPrefix, "")) is not { } sprite)
                return;

            var animation = Stand(new Rig(sprite));
            onLoaded?.Invoke(animation);
        });
    }

    public void Release()
    {
        // Destroying the children cannot stop a load that is still waiting; raising the counter
        // does.
        request++;
        DestroyChildren();
    }

    private SpriteAnimation Stand(Rig robot)
    {
        robot.Animator.Add(SpriteAnimation.CalmClip, Calm(robot)).Add(SpriteAnimation.LivelyClip, Lively(robot));

        // Raising the robot by 126 puts its feet on the wrapper's origin, so the entrance scales
        // it up from the feet. Scaling the wrapper also keeps the entrance apart from the clips
        // that move the robot's own groups.
        var entrance = new Node(robot.At(0, FeetBelowCenter));
        var show = new Clip(0.5f).Scale(entrance, (0, 0.3), (0.5, 1, Ease.OutBack));
        var animation = robot.AddComponent(new SpriteAnimation(robot.Animator)
        {
            UINotiPosition = entrance.Add(new Node().At(84, 220)),
            managerAni = entrance.AddComponent(new Animator().Add("Rest").Add("Show", show, next: "Rest")),
        });

        Add(entrance);
        return animation;
    }

    /// <summary>Breathing, a blink, and the key running down.</summary>
    private static Clip Calm(Rig robot) => new Clip(CalmSeconds, loop: true)
        .MoveY(robot["body"], Swing(0, -5, CalmSeconds, times: 2))
        .Rotate(robot["head"], Swing(-2.5f, 2.5f, CalmSeconds))
        .Rotate(robot["top"], Swing(2, -2, CalmSeconds, times: 2))
        .Rotate(robot["arm_left"], Swing(0, 7, CalmSeconds))
        .ScaleY(robot["key"], Swing(1, 0.2f, CalmSeconds, times: 2))
        .ScaleY(robot["eyes"], (1.5, 1), (1.58, 0.15), (1.68, 1))
        .Fade(robot["glints"], Swing(1, 0.3f, CalmSeconds, times: 2));

    /// <summary>Two hops, waving the prop.</summary>
    private static Clip Lively(Rig robot) => new Clip(LivelySeconds, loop: true)
        .MoveY(robot["body"], Swing(-4, 22, LivelySeconds, times: 2))
        .MoveY(robot["back"], Swing(0, 22, LivelySeconds, times: 2))
        .MoveY(robot["legs"], Swing(0, 22, LivelySeconds, times: 2))
        .Scale(robot["shadow"], Swing(1, 0.8f, LivelySeconds, times: 2))
        .Rotate(robot["head"], Swing(-6, 6, LivelySeconds))
        .MoveY(robot["top"], Swing(0, 5, LivelySeconds, times: 2))
        .Rotate(robot["arm_left"], Swing(16, -6, LivelySeconds, times: 2))
        .Rotate(robot["arm_right"], Swing(0, 75, LivelySeconds, times: 2))
        .ScaleY(robot["key"], Swing(1, 0.2f, LivelySeconds, times: 4))
        .Scale(robot["glints"], Swing(1, 1.1f, LivelySeconds, times: 2));
}
