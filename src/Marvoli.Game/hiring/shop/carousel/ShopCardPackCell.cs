/*
 * Shows a pack whose size and motion follow its place in the carousel. UpdateContent dresses the
 * cell and subscribes to whether the pack is ready, which drives the shine. UpdatePosition stores
 * the position and poses the scroll clip with it. OnUpdate then compares the position with that of
 * the last frame and decides when the cell takes or leaves the middle, which big records.
 */
namespace Marvoli.Game;

/// <summary>
/// A pack in the carousel. It moves while it stands in the middle, and shines while it can be opened without gems.
/// </summary>
public sealed class ShopCardPackCell : Node
{
    // Positions run from 0 at the carousel's left end to 1 at its right.
    public const float Middle = 0.5f;
    /// <summary>
    /// The cell is at side scale at 0.3 and 0.7, one interval from the middle.
    /// </summary>
    public const float Interval = 0.2f;
    /// <summary>
    /// The middle is taken strictly between 0.48 and 0.52, so a position needn't land on exactly
    /// 0.5.
    /// </summary>
    private const float MinArewa = 0.48f;
    private const float MaxArea = 0.52f;

    private const float SideScale = 0.72f;

    private readonly CardPack packSkeleton = new();
    private readonly PackOdds odds = new();
    private readonly Label message = Kit.Title("", 44);
    /// <summary>
    /// Speed 0 stops the clip from running by itself; UpdatePosition picks the moment to show.
    /// </summary>
    private readonly Animator animator = new() { Speed = 0 };
    private readonly SerialDisposable readiness = new();
    private float currentPosition, prevposition;

    public ShopCardPackCell(Theme theme)
    {
        this.Sized(440, 680).Having(animator).With(
            Shine,
            packSkeleton,
            message.Dock(Anchors.Bottom),
            GradInfoObj = Kit.Card(theme.Panel, odds).Inactive(),
            GradeInfobtn = Kit.IconButton(theme.Quiet, "Icon_Info").Dock(Anchors.TopRight).OnClick(CardGradeInfo));
        // The clip has length 1, so a position serves directly as its time: 0.3 gives scale 0.72,
        // 0.5 full size and 0.7 again 0.72.
        animator.Add(AnimatorHash.Scroll,
            new Clip(1).Scale(this, (0, SideScale), (Middle - Interval, SideScale), (Middle, 1), (Middle + Interval, SideScale)));
        packSkeleton.Animator.Speed = 0;
        Own(readiness);
    }

    public Button GradeInfobtn { get; }

    public Node GradInfoObj { get; }

    public Node Shine { get; } = Kit.Rays(640).Inactive();

    /// <summary>The cell has come to rest in the middle.</summary>
    public bool big { get; private set; }

    public void UpdateContent(ShopCard itemData)
    {
        if (itemData.GetCardData() is not { } pack)
            return;

        packSkeleton.Wear(pack.resource_prefeb);
        message.Saying(pack.name);
        odds.Show(pack);
        // A free pack is ready when its wait is over, any other with at least one ticket. Gems
        // don't count.
        var isReady = pack.IsFree()
            ? Sys.Data.ShopData.ADRemainTimeProperty.Select(secondsLeft => secondsLeft <= 0)
            : Sys.Data.ObserveItemCount(pack.price_idx).Select(tickets => tickets > 0);
        // Replaces the previous pack's subscription, which would otherwise keep switching the
        // shine of a reused cell.
        readiness.Disposable = isReady.Subscribe(ready => Shine.Active = ready);
    }

    public void UpdatePosition(float position)
    {
        currentPosition = position;
        // Only the pose is clamped: -0.2 is shown as 0, while currentPosition keeps -0.2 for the
        // movement test.
        animator.Play(AnimatorHash.Scroll, Math.Clamp(position, 0, 1));
    }

    protected override void OnEnable() => UpdatePosition(currentPosition);

    protected override void OnUpdate()
    {
        bool ismove = currentPosition != prevposition;
        prevposition = currentPosition;
        // Any movement ends big, even inside the window. From 0.50 to 0.51 the cell leaves in this
        // frame and can take the middle again in the next, as entry tests the position alone.
        if (big && ismove)
            LeaveMiddle();
        else if (!big && currentPosition is > MinArewa and < MaxArea)
            TakeMiddle();
    }

    private void TakeMiddle()
    {
        big = true;
        packSkeleton.Animator.Speed = 1;
        // Puts the enlarged cell above the neighbours it may overlap.
        BringToFront();
    }

    private void LeaveMiddle()
    {
        // Also closes the odds panel, so it doesn't stay open on a cell at the side.
        big = GradInfoObj.Active = false;
        packSkeleton.Animator.Speed = 0;
    }

    private void CardGradeInfo() => GradInfoObj.Active = !GradInfoObj.Active;

    /// <summary>The states of the cell's animator.</summary>
    private static class AnimatorHash
    {
        /// <summary>Never plays: it is held at the cell's position.</summary>
        public const string Scroll = "scroll";
    }
}
