/*
 * Tests the camera over the field: dragging and gliding, taps, focusing, and the arrow that leads
 * to a waiting facility. The constructor sets known bounds and puts the camera at the origin, so
 * positions can be checked as plain numbers. Gestures go through GameDriver in screen units, and
 * waits let glides and focus moves finish.
 */
namespace Marvoli.Tests;

public sealed class PanAndZoomTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartBlank();
    /// <summary>
    /// Initialisers run in the order written, so the game above has been started before its camera
    /// is read.
    /// </summary>
    private readonly PanAndZoom camera = Sys.Camera!;

    public PanAndZoomTests()
    {
        (camera.boundMinX, camera.boundMaxX, camera.boundMinY, camera.boundMaxY) = (-540, 540, -5000, 960);
        camera.FocusPositionImmediately(Vector2.Zero, Camera.DefaultSize);
        game.Step();
    }

    private float Y => camera.cam.Position.Y;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADragTakesTheFieldAlongGlidesToAStopAndStaysInBounds()
    {
        game.Drag(new Vector2(300, 400), new Vector2(700, 1000));
        float atRelease = Y;
        game.Wait(2);
        float atRest = Y;
        game.Wait(1);

        // Dragging by 600 moves the camera by about as much the other way, with up to 50 allowed
        // for the glide.
        Assert.InRange(atRelease, -650, -600);
        Assert.InRange(atRest, -1200, atRelease - 100);
        Assert.Equal(atRest, Y);
        // The drag also went 400 sideways, but at this size the bounds leave no room for that.
        Assert.Equal(0, camera.cam.Position.X, 0.01);

        game.Wheel(Screen.Center, -100);
        game.Wait(1);
        // The bound holds the edge of the view, not the centre of the camera.
        Assert.Equal(-5000, camera.cam.View.Bottom, 0.01);
    }

    [Theory]
    [InlineData("tap", 1)]
    [InlineData("long press", 0)]
    [InlineData("drag", 0)]
    [InlineData("under a popup", 0)]
    [InlineData("while focusing", 0)]
    public void OnlyAShortStillPressOnTheFreeFieldIsATap(string press, int expected)
    {
        int taps = 0;
        Scene.Current.World.Add(new Node().Having(new BoxCollider(new Vector2(600))).Having(new ClickCallback(() => taps++)));
        if (press == "under a popup")
            game.Open<PopupMessage>();
        if (press == "while focusing")
            camera.FocusOut();

        // The long press moves by the same 20 as the tap, so only its 0.6 seconds rule it out. The
        // drag is as quick as the tap and fails on its 60 units.
        var travel = new Vector2(0, press == "drag" ? 60 : 20);
        game.Drag(Screen.Center, Screen.Center + travel, seconds: press == "long press" ? 0.6 : 0.1);

        Assert.Equal(expected, taps);
    }

    [Fact]
    public void ASecondFocusReplacesTheFirstAndTheEndIsToldOnce()
    {
        int ends = 0;
        camera.OnFoucusEnd = () => ends++;
        camera.FocusPosition(new Vector2(0, -3000));
        game.Wait(1.5);
        camera.FocusPosition(new Vector2(50, -1000), 600);
        game.Wait(1.5);
        // Three seconds after the first focus nothing has been reported, so its end was dropped
        // when the second replaced it.
        Assert.Equal(0, ends);

        game.Wait(1);
        Assert.Equal((1, new Vector2(50, -1000), 600), (ends, camera.cam.Position, camera.cam.Size));
    }

    [Fact]
    public void TheArrowShowsBeforeAWaitingFacilityLeavesTheScreenAndLeadsToIt()
    {
        var page = game.Open<PageNavigator>();
        var facility = Scene.Current.World.Add(new Node().At(0, -850));
        Sys.Navigator.AddNavi(facility.AddComponent(new BoxCollider(new Vector2(100))), facility, 1000);
        var arrow = page.GetAll<Button>().Single();

        game.Click(arrow);
        // Gives the focus started by the arrow time to finish. The camera must then stand exactly
        // at the facility's height, with the arrow gone.
        game.Wait(2.1);

        Assert.Equal(-850, Y);
        Assert.False(arrow.Active);
    }
}
