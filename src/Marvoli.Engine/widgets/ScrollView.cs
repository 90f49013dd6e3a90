namespace Marvoli.Engine;

/// <summary>A window onto longer content that is moved by dragging, glides on, and follows the wheel.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float WheelStep = 160;
    private const float GlideFriction = 3.5f;
    private const float StopSpeed = 20;
    private const float EdgeResistance = 0.35f;
    private const float EdgeSpring = 14;

    private float scroll;
    private float scrollLastFrame;
    private Tween? travel;

    /// <summary>The content keeps its own length along the axis, and is stretched across it.</summary>
    public ScrollView(Axis axis, Node content)
    {
        Axis = axis;
        Masks = BlocksPointer = true;
        Content = Add(axis == Axis.Y ? content.Dock(Anchors.Top).FillWidth() : content.Dock(Anchors.Left).FillHeight());
    }

    /// <summary>Raised on every change of <see cref="Scroll"/>, however it came about.</summary>
    public event Action? Scrolled;

    public Axis Axis { get; }
    public Node Content { get; }
    public float Velocity { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>How far the content has moved from its start (top or left). Setting it stops any movement.</summary>
    public float Scroll
    {
        get => scroll;
        set
        {
            Halt();
            MoveContent(Math.Clamp(value, 0, MaxScroll));
        }
    }

    public float MaxScroll => Math.Max(0, Along(Content.Size) - Along(Size));

    /// <summary>From 0 at the start to 1 at the end; 0 when everything fits.</summary>
    public float Progress
    {
        get => MaxScroll > 0 ? Math.Clamp(scroll / MaxScroll, 0, 1) : 0;
        set => Scroll = value * MaxScroll;
    }

    public void ScrollTo(float target, float seconds = 0.3f)
    {
        Halt();
        travel = this.TweenTo(() => scroll, MoveContent, Math.Clamp(target, 0, MaxScroll), seconds, Ease.OutCubic);
    }

    /// <summary>Jumps so that a node of the content is as near the middle as it can get.</summary>
    public void Reveal(Node node) => Scroll += Forward(LocalRect.Center - WorldToLocal(node.WorldRect.Center));

    public virtual bool OnDragStart(Vector2 travel)
    {
        if (Math.Abs(Along(travel)) * 2 < travel.Length())
            return false;

        Halt();
        scrollLastFrame = scroll;
        return IsDragging = true;
    }

    public void OnDrag(Vector2 movement) =>
        MoveContent(scroll + Forward(movement) * (scroll < 0 || scroll > MaxScroll ? EdgeResistance : 1));

    public virtual void OnDragEnd() => IsDragging = false;

    public virtual bool OnWheel(float notches)
    {
        Scroll -= notches * WheelStep;
        return MaxScroll > 0;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = 0;
    }

    protected override void OnLateUpdate()
    {
        float delta = Time.RealDelta;
        if (delta <= 0)
            return;

        if (IsDragging)
            Velocity = float.Lerp(Velocity, (scroll - scrollLastFrame) / delta, Math.Min(1, delta * 20));
        else if (travel is not { IsRunning: true } && (Velocity != 0 || scroll != 0))
            Glide(delta);
        scrollLastFrame = scroll;
    }

    protected virtual void OnScrolled() => Scrolled?.Invoke();

    protected float Along(Vector2 vector) => Axis == Axis.X ? vector.X : vector.Y;

    /// <summary>How much further a movement of the content scrolls.</summary>
    private float Forward(Vector2 movement) => Axis == Axis.X ? -movement.X : movement.Y;

    private void Halt()
    {
        travel?.Kill();
        Velocity = 0;
    }

    private void Glide(float delta)
    {
        float inside = Math.Clamp(scroll, 0, MaxScroll);
        Velocity = inside != scroll || Math.Abs(Velocity) < StopSpeed ? 0 : Velocity * MathF.Exp(-GlideFriction * delta);
        float overshoot = (scroll - inside) * MathF.Exp(-EdgeSpring * delta);
        MoveContent(inside + (Math.Abs(overshoot) < 0.5f ? 0 : overshoot) + Velocity * delta);
    }

    private void MoveContent(float to)
    {
        if (to == scroll)
            return;

        scroll = to;
        Content.Position = Axis == Axis.X ? new Vector2(-to, 0) : new Vector2(0, to);
        OnScrolled();
    }
}
