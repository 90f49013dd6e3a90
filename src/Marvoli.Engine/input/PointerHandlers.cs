namespace Marvoli.Engine;

// A node or component with one of these interfaces hears of the pointer when the hit node is it or lies below it.
// Points and movements are in screen space.

public interface IPressHandler
{
    void OnPointerDown(Vector2 point);

    /// <summary>Ends every press. It is no click when the pointer has left, a drag took over or the window lost focus.</summary>
    void OnPointerUp(bool isClick);
}

public interface IDragHandler
{
    /// <summary>Asked once the pointer has travelled a little. False passes the drag on to the next handler up.</summary>
    bool OnDragStart(Vector2 travel);

    void OnDrag(Vector2 movement);

    void OnDragEnd();
}

public interface IWheelHandler
{
    /// <summary>Notches, positive away from the player. False passes the turn on to the next handler up.</summary>
    bool OnWheel(float notches);
}

public interface ITextHandler
{
    void OnText(string text);

    void OnBackspace();
}
