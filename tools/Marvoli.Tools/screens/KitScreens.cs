/*
 * Draws the sheet of interface parts once for each of three themes, on a bare engine without a
 * stage.
 */
namespace Marvoli.Tools;

internal sealed class KitScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() => [Sheet("Kit", -1), Sheet("Kit_Snow", 10001), Sheet("Kit_Candy", 10002)];

    private static Shot Sheet(string name, int stage) => new(name, game =>
    {
        game.StartEngine().App.Scene.Overlay.Add(new KitSheet(Theme.For(stage)));
        game.Wait(1);
    });
}
