/*
 * Drains SDL's event queue at each Pump and hands every event it knows to the router, the window
 * or the close callback. Pointer positions pass through the window's ToScreen first, so the router
 * sees only positions on the logical screen's scale.
 */
using static SDL.SDL_EventType;

namespace Marvoli.Desktop;

/// <summary>Turns the window's events into the engine's input: the left button is the finger, Escape the back key.</summary>
internal sealed unsafe class WindowInput(GameWindow window, InputRouter input, Action onClose)
{
    /// <summary>Sleeps until an event arrives, and leaves it for <see cref="Pump"/>.</summary>
    public static void Await(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    public void Pump()
    {
        // Passed on once a call, before the queue is read: a text focus that changes while events
        // are handled reaches the window at the next Pump.
        window.TakeText(input.TextFocus != null);
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                onClose();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Exposed();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                input.LoseFocus();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A press beside the logical screen, as on the bars around it, is dropped.
                if (window.ToScreen(e.button.x, e.button.y) is var point && Screen.Rect.Contains(point))
                    input.Press(point);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Unlike a press, a release counts wherever it happens, so a finger that slides
                // off the screen is still lifted.
                input.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                if (window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y) is var over && Screen.Rect.Contains(over))
                    input.Wheel(over, e.wheel.y);
                break;
            // Taken on release, as a held key repeats its down event; Backspace below is taken on
            // the way down and so does repeat.
            case SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_ESCAPE:
                input.Back();
                break;
            case SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                input.Backspace();
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
        }
    }
}
