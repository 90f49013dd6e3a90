namespace Marvoli.Game;

/// <summary>
/// Recognises the swipe that shows the developer's panel: right across half the screen, then down half of it. The game
/// feeds it no input.
/// </summary>
public sealed class GestureDetector : Component
{
    private const float offsetY = 100;
    private const float offsetX = 300;

    private float firstX = 400;
    private float secondY = 400;

    /// <summary>The stroke under way.</summary>
    public enum State { None, First, Second }

    public State state { get; set; }

    /// <summary>Where the current stroke is measured from.</summary>
    public Vector2 fingerDownPosition { get; set; }

    public void CheckFirstMove(Vector2 position)
    {
        var travel = position - fingerDownPosition;
        if (Math.Abs(travel.Y) > offsetY)
            state = State.None;
        else if (travel.X > firstX)
            (state, fingerDownPosition) = (State.Second, position);
    }

    public void CheckSecondMove(Vector2 position)
    {
        var travel = position - fingerDownPosition;
        if (Math.Abs(travel.X) > offsetX)
        {
            state = State.None;
        }
        else if (-travel.Y > secondY)
        {
            state = State.None;
            Complete();
        }
    }

    protected override void OnCreate() => (firstX, secondY) = (Screen.Width / 2f, Screen.Height / 2f);

    private static void Complete() => Sys.Root.SetCheatWindow(true);
}
