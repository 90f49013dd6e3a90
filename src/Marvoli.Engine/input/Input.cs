namespace Marvoli.Engine;

/// <summary>The pointer and the back key as they stand in this frame, for code that polls.</summary>
public static class Input
{
    public static Vector2 Pointer => Router.Pointer;
    public static bool PointerPressed => Router.Pressed;
    public static bool PointerHeld => Router.Held;

    /// <summary>The button came up in this frame. A hold that ends by losing the focus is no release.</summary>
    public static bool PointerReleased => Router.Released;

    public static bool BackReleased => Router.BackReleased;

    /// <summary>Notches of the wheel that were not over any UI; positive away from the player.</summary>
    public static float Wheel => Router.FreeWheel;

    /// <summary>Whether UI lies under the pointer, or did so when this frame's press or release arrived.</summary>
    public static bool PointerOverUI => Router.OverUI;

    private static InputRouter Router => App.Current.Input;
}
