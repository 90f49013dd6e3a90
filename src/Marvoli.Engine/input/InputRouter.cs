/*
 * Pointer, wheel, key and typing events are queued as they come in, and reach handlers only when
 * Dispatch takes them out. Handle moves the pointer first where the event has a point, then
 * hit-tests the scene and calls the nearest willing handler from the hit node upwards. A press
 * lives across frames in pressHit, pressNode and drag, which BeginPress, OfferDrag and EndPress
 * hand on between them. LoseFocus ends such a press at once, outside Dispatch.
 */
namespace Marvoli.Engine;

/// <summary>Takes input from the window or a test, and hands it to the scene at the start of each frame.</summary>
public sealed class InputRouter
{
    private const float DragThreshold = 24;

    private readonly Scene scene;
    private readonly Queue<Message> queue = new();
    /// <summary>
    /// Where a drag may still start from. Null once the drag has been offered, taken or not.
    /// </summary>
    private Node? pressHit;
    /// <summary>
    /// The node still owed an OnPointerUp for the current press.
    /// </summary>
    private Node? pressNode;
    private IDragHandler? drag;
    private Vector2 pressPoint;
    /// <summary>
    /// Null until asked for at the current pointer. A press or release fills it before its handlers
    /// run, so the answer holds even if they change the scene.
    /// </summary>
    private bool? overUI;

    internal InputRouter(Scene scene) => this.scene = scene;

    /// <summary>
    /// The order matters: Handle takes the kinds up to Wheel to have a point. One without a point
    /// placed among them would send the pointer to (0, 0).
    /// </summary>
    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Back,
        Text,
        Backspace,
    }

    /// <summary>Who receives typing. The window takes text input while there is someone.</summary>
    public ITextHandler? TextFocus { get; set; }

    internal Vector2 Pointer { get; private set; }
    internal bool Pressed { get; private set; }
    internal bool Held { get; private set; }
    internal bool Released { get; private set; }
    internal bool BackReleased { get; private set; }
    internal float FreeWheel { get; private set; }
    internal bool OverUI => overUI ??= scene.NodeAt(Pointer) is not null;

    public void Move(Vector2 point) => queue.Enqueue(new Message(Kind.Move, point));

    public void Press(Vector2 point) => queue.Enqueue(new Message(Kind.Press, point));

    public void Release(Vector2 point) => queue.Enqueue(new Message(Kind.Release, point));

    public void Wheel(Vector2 point, float notches) => queue.Enqueue(new Message(Kind.Wheel, point, notches));

    public void Back() => queue.Enqueue(new Message(Kind.Back));

    public void Type(string text) => queue.Enqueue(new Message(Kind.Text, Text: text));

    public void Backspace() => queue.Enqueue(new Message(Kind.Backspace));

    /// <summary>Ends a press without a click and forgets what was still queued.</summary>
    public void LoseFocus()
    {
        queue.Clear();
        // A null hit matches no press node, so the press node hears of no click; Released stays
        // false, as only Handle sets it.
        EndPress(hit: null);
    }

    /// <summary>A frame takes one press, release or back key at most, so that polling misses no quick click.</summary>
    internal void Dispatch()
    {
        Pressed = Released = BackReleased = false;
        FreeWheel = 0;
        overUI = null;
        // A press and a release queued together take two frames: the first ends with Pressed and
        // Held true, the second with Released true and Held false.
        while (!Pressed && !Released && !BackReleased && queue.TryDequeue(out var message))
            Handle(message);
    }

    private void Handle(Message message)
    {
        if (message.Kind <= Kind.Wheel)
            MoveTo(message.Point);

        switch (message.Kind)
        {
            // A second press while one is held only moves the pointer.
            case Kind.Press when !Held:
                BeginPress(HitTest());
                break;
            case Kind.Release when Held:
                Released = true;
                EndPress(HitTest());
                break;
            case Kind.Wheel:
                TurnWheel(HitTest(), message.Notches);
                break;
            case Kind.Back:
                BackReleased = true;
                break;
            case Kind.Text:
                TextFocus?.OnText(message.Text);
                break;
            case Kind.Backspace:
                TextFocus?.OnBackspace();
                break;
        }
    }

    private Node? HitTest()
    {
        var hit = scene.NodeAt(Pointer);
        overUI = hit is not null;
        return hit;
    }

    private void MoveTo(Vector2 point)
    {
        var movement = point - Pointer;
        Pointer = point;
        overUI = null;
        if (drag is not null)
            drag.OnDrag(movement);
        else if (pressHit is not null && Vector2.Distance(point, pressPoint) > DragThreshold)
            OfferDrag(point - pressPoint);
    }

    private void OfferDrag(Vector2 travel)
    {
        for (var node = Nearest<IDragHandler>(pressHit); node is not null; node = Nearest<IDragHandler>(node.Parent))
        {
            var handler = node.Get<IDragHandler>()!;
            if (!handler.OnDragStart(travel))
                continue;

            drag = handler;
            // Clears pressNode, so the release that ends this drag can't click.
            LiftPress(isClick: false);
            // Hands over the whole way from the press point, threshold included: pressed at x 100
            // and now at 130, it gets 30. Later moves bring only their own difference.
            handler.OnDrag(travel);
            break;
        }
        // Refused drags aren't offered again during this press, which may still end as a click.
        pressHit = null;
    }

    private void BeginPress(Node? hit)
    {
        Pressed = Held = true;
        pressPoint = Pointer;
        pressHit = hit;
        pressNode = Nearest<IPressHandler>(hit);
        pressNode?.Get<IPressHandler>()!.OnPointerDown(Pointer);
    }

    private void EndPress(Node? hit)
    {
        Held = false;
        pressHit = null;
        // The field is cleared before the call, so that a handler that ends the press again finds
        // no drag to end twice.
        var ended = drag;
        drag = null;
        ended?.OnDragEnd();
        // Handlers are compared, not hits: pressing a button's label and releasing on its icon is
        // still a click.
        LiftPress(isClick: pressNode is not null && Nearest<IPressHandler>(hit) == pressNode);
    }

    private void LiftPress(bool isClick)
    {
        var node = pressNode;
        pressNode = null;
        if (node is { IsDestroyed: false })
            node.Get<IPressHandler>()!.OnPointerUp(isClick);
    }

    private void TurnWheel(Node? hit, float notches)
    {
        // A button that scrolls by under the pointer must not stop the play field.
        if (hit is null or { InWorld: true })
            FreeWheel += notches;

        var node = Nearest<IWheelHandler>(hit);
        while (node is not null && !node.Get<IWheelHandler>()!.OnWheel(notches))
            node = Nearest<IWheelHandler>(node.Parent);
    }

    /// <summary>The first node from here up that has a handler, unless the branch is locked.</summary>
    private static Node? Nearest<T>(Node? from) where T : class
    {
        Node? found = null;
        // Goes on to the root after a match, as a locked or inactive node further up cancels it.
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.InputLocked || !node.IsActive)
                return null;
            if (found is null && node.Get<T>() is not null)
                found = node;
        }
        return found;
    }

    private readonly record struct Message(Kind Kind, Vector2 Point = default, float Notches = 0, string Text = "");
}
