namespace Marvoli.Tools;

internal sealed class HudScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() =>
    [
        new("HUD_NewPlayer", game => game.StartOnStage(1).Wait(1)),
        new("HUD", game => Busy(game).Wait(1)),
        new("PopupMenu", game =>
        {
            Busy(game).Click(game.WaitFor<HUD>().MenuBtn);
            game.Wait(1);
        }),
        new("PopupWorldmap", game => Busy(game).Open<PopupWorldmap>()),
    ];

    private static GameDriver Busy(GameDriver game) => game.StartOnStage(8, built: true, arrange: user =>
    {
        user.SetReward(Config.CurrencyID.Money, 31_700);
        user.SetReward(Config.CurrencyID.Material, 140);
        user.SetReward(Config.CurrencyID.Cash, 25);
    });
}
