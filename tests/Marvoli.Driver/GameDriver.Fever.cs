namespace Marvoli.Driver;

// Sweeping the floor.
public sealed partial class GameDriver
{
    /// <summary>Scrolls to a dust and presses it, and keeps holding it.</summary>
    public PageFever PickUp(Dust dust)
    {
        ScrollTo(dust);
        App.Input.Press(dust.ScreenPosition);
        return WaitForView<PageFever>();
    }

    /// <summary>Drags a dust into the collector.</summary>
    public void Sweep(Dust dust)
    {
        App.Input.Release(PickUp(dust).CollectorRect.ScreenRect.Center);
        Step();
    }
}
