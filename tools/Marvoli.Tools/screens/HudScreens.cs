/*
 * Stages the bars around the play field, the menu, the world map and the arrival of a toy. Busy
 * gives most recipes a stage 8 player with some of each currency, while others start plain or in
 * an event.
 */
namespace Marvoli.Tools;

internal sealed class HudScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() =>
    [
        new("HUD_NewPlayer", game => game.StartOnStage(1).Wait(1)),
        new("HUD", game => Busy(game).Wait(1)),
        new(nameof(HUDBottom), game => game.StartOnStage(4).Wait(3)),
        new(nameof(HUDLeft), game =>
        {
            // Busy runs before the argument is worked out, so the stage exists when WaitFor looks
            // for the widget.
            Busy(game).Click(game.WaitFor<HUDLeft>().Max_Btn);
            // The coins are granted while the bar is on screen, so it has to react to them.
            Sys.User.SetReward(Config.RewardType.Item, Config.FeverCoinItemIdx, 2);
            game.Wait(3);
        }),
        new(nameof(HudRight), game => game.StartInEvent().Wait(3)),
        new("PopupMenu", game =>
        {
            Busy(game).Click(game.WaitFor<HUD>().MenuBtn);
            game.Wait(1);
        }),
        new("PopupWorldmap", game => Busy(game).Open<PopupWorldmap>()),
        new(nameof(ToyArrival), game =>
        {
            Busy(game).Open<PopupWorldmap>().PlayProduction();
            game.Wait(0.55);
        }),
    ];

    private static GameDriver Busy(GameDriver game) => game.StartOnStage(8, built: true, arrange: user =>
    {
        user.SetReward(Config.CurrencyID.Money, 31_700);
        user.SetReward(Config.CurrencyID.Material, 140);
        user.SetReward(Config.CurrencyID.Cash, 25);
    });
}
