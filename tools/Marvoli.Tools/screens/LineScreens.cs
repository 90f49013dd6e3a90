namespace Marvoli.Tools;

internal sealed class LineScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() =>
    [
        new("Line_Start", game => game.StartOnStage(1).WorkTheLine(7)),
        new("Line_Site", game => game.StartOnStage(4).WorkTheLine(12)),
        new("Line_Top", game => game.StartOnStage(8, built: true).WorkTheLine(20)),
    ];
}
