/*
 * Plays the packing machine at the end of the belt and sends a picture of a gift along a route to
 * the hatch. Connect has to come before Pack, which divides by the length of the route. Each gift
 * has its own animator, and this goes back to a pool when the ride ends, so Pack makes a new gift
 * only when none is idle.
 */
namespace Marvoli.Game;

/// <summary>Swallows the toys at the end of the belt and sends them on to the claw's cabinet as gifts.</summary>
public sealed class GiftWrapper : Node
{
    private const string Packing = "End_Box_Pack";
    private const float GiftSpeed = 300;
    private const float TurnRadius = 70;
    private const int Papers = 3;

    private readonly Rig wrapper = LineArt.Rig("Packer").Sorted(LineOrder.AboveToys);
    private readonly Belt belt = new();
    private readonly Queue<Animator> boxPool = new();
    private VertexPath route = new([]);
    private int boxesMade;

    public GiftWrapper()
    {
        this.With(belt, wrapper);
        wrapper.Animator.Add("Idle").Add("Event", new Clip(0.4f)
            .Squash(wrapper["body"], (0, 1), (0.1, 0.88), (0.25, 1.06), (0.4, 1))
            .MoveY(wrapper["lid"], (0.08, 0), (0.2, 18), (0.4, 0, Ease.OutBounce)));
    }

    /// <summary>Stands over the end of the belt, and lays a belt of its own from there down into a hatch on its left.</summary>
    public void Connect(Vector2 beltEnd, Vector2 hatch)
    {
        wrapper.StandingAt(beltEnd.X, beltEnd.Y - 56);
        // The corner lies straight below the belt's end at the hatch's height. From (500, 300) to
        // a hatch at (100, 0) the route runs down to (500, 70), turns to (430, 0) and goes on
        // left. The hatch must be at least TurnRadius lower and further left, or the route doubles
        // back.
        var corner = beltEnd with { Y = hatch.Y };
        route = new BezierPath(beltEnd, Belt.Coarseness)
            .LineTo(corner + new Vector2(0, TurnRadius))
            .TurnTo(corner, corner - new Vector2(TurnRadius, 0))
            .LineTo(hatch)
            .ToVertexPath();
        belt.Lay((route, GiftSpeed));
    }

    public void Pack()
    {
        wrapper.Animator.Play("Event");
        var box = boxPool.TryDequeue(out var idle) ? idle : MakeBox();
        box.Node.Active = true;
        // The ride clip lasts one second at speed 1, so the speed is one over the travel time: a
        // route of 600 at a pace of 1 gives 0.5, or two seconds.
        box.Speed = GiftSpeed * Product.Pace / route.Length;
        box.Play(Packing);
    }

    private Animator MakeBox()
    {
        var gift = LineArt.Picture($"Gift_{boxesMade++ % Papers + 1}").Sorted(LineOrder.Belt + 1);
        // Reads the route field on each update, so pooled gifts also follow a route laid by a
        // later Connect.
        var ride = new Clip(1)
            .Value(t => gift.Position = route.GetPointAtTime(t, EndOfPathInstruction.Stop), 0, Keys.Turn(1, 1));
        var animator = Add(gift).AddComponent(new Animator().Add("Idle").Add(Packing, ride, next: "Idle"));
        animator.StateExited += state =>
        {
            // Pack makes the animator leave "Idle" too. Without this check the gift would be
            // hidden and pooled just as it sets off.
            if (state != Packing)
                return;
            gift.Active = false;
            boxPool.Enqueue(animator);
        };
        return animator;
    }
}
