/*
 * Stages the production line itself, from a new player's first stage to a picture of every main
 * stage as a whole. Running builds and works a line, and ShowWhole then pulls the camera back
 * until all of it fits.
 */
namespace Marvoli.Tools;

internal sealed class LineScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() =>
    [
        new("Line_Waiting", game => game.StartOnStage(1).Wait(4)),
        new("Line_Growing", Growing),
        new("Line_Running", game => Running(game, 8)),
        new("Line_End", game => Running(game, 8).ScrollTo(game.Stage.FacilityEnd.Kiosks)),
        .. MainStages().Select(stage => new Shot($"Stage_{stage:D3}", game => ShowWhole(Running(game, stage)))),
    ];

    private static List<int> MainStages()
    {
        // The list is made before any game runs, so the bench supplies the rules that MaxStageIdx
        // needs. The list is filled before the bench is disposed.
        using var bench = new RulesBench();
        return [.. Enumerable.Range(1, ProjectUtility.MaxStageIdx())];
    }

    private static void Growing(GameDriver game)
    {
        game.StartOnStage(4);
        Sys.Data.StageData.OpenFacility();
        game.WorkTheLine(14);
        game.ScrollTo(game.Stage.GetFacilityEmpty);
        game.Wait(4);
    }

    /// <summary>A finished line, run until toys reach the claw. Stage 1 has no seats, so it is worked by hand.</summary>
    private static GameDriver Running(GameDriver game, int stage)
    {
        game.StartOnStage(stage, built: true, arrange: stage > 1 ? GameDriver.SeatHomeManagers : null);
        // Longer lines need more time before toys reach the end: 3 slots give 10 + 8 * 3 = 34.
        game.WorkTheLine(10 + 8 * game.Stage.SlotPathList.Count);
        return game;
    }

    private static void ShowWhole(GameDriver game)
    {
        var camera = Sys.Camera!;
        // With its bounds on, the camera could not show the whole line. It is centred between
        // them, at half their distance: bounds of 1000 and -3000 give a centre of -1000 and a half
        // height of 2000.
        camera.useBounds = false;
        camera.FocusPositionImmediately(
            new Vector2(0, (camera.boundMaxY + camera.boundMinY) / 2), (camera.boundMaxY - camera.boundMinY) / 2);
        Sys.UI.AllUIHide();
        // This must follow AllUIHide, as it brings back the floating widgets that belong to the
        // line.
        Sys.UI.SetFloatingUIActiveAll(true);
        game.Find<GetGoldEffect>()?.Active = false;
        game.Step();
    }
}
