namespace Marvoli.Driver;

/// <summary>The ways in which a player can leave what is on the screen.</summary>
public enum Exit { Button, Escape, Minimise, CloseWindow, Crash }

public sealed partial class GameDriver
{
    /// <summary>
    /// Leaves what is on the screen after a second: by its button, clicked twice as in haste; by Escape; by minimising the
    /// window for a second; by closing the window and starting again; or by a crash and a start. Then lets the rewards land.
    /// </summary>
    public void Leave(Exit exit, Button? button = null)
    {
        Wait(1);
        switch (exit)
        {
            case Exit.Button:
                DoubleClick(button ?? throw new DriverException("Leaving by a button needs the button."));
                break;
            case Exit.Escape:
                Escape();
                break;
            case Exit.Minimise:
                Minimise(TimeSpan.FromSeconds(1));
                break;
            case Exit.CloseWindow:
                Restart();
                break;
            case Exit.Crash:
                Kill();
                Start();
                break;
        }
        WaitForRewards();
        Wait(1);
    }
}
