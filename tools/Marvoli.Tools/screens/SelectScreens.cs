namespace Marvoli.Tools;

internal sealed class SelectScreens : ScreenSet
{
    private const int ToysPerRow = 4;

    public override IEnumerable<Shot> Shots() =>
    [
        new(nameof(PopupPartsSelectStart), game => game.Start().WaitForView<PopupPartsSelectStart>()),
        new(nameof(PopupSelect), game => After(game, "")),
        new($"{nameof(PopupSelect)}_Pyjamas", game => After(game, "2")),
        new($"{nameof(PopupSelect)}_Countdown", game =>
        {
            var popup = After(game, "21");
            game.WaitUntil(() => popup.CountDownText.Active);
        }),
        new($"{nameof(PopupSelect)}_Sell", game => After(game, "212")),
        new(nameof(PopupLock), game =>
        {
            game.Start().PickParts("1");
            game.Wait(1.5);
        }),
        new(nameof(SelectHUD), game =>
        {
            game.Start().PickParts("12");
            game.Wait(2.4);
        }),
        new(nameof(PopupPartsSelectEnd), game =>
        {
            game.Click(After(game, "121").SellBtn);
            game.WaitForView<PopupPartsSelectEnd>();
            game.Wait(0.4);
        }),
        new(nameof(ToySprites), ShowAllToys),
    ];

    private static PopupSelect After(GameDriver game, string picks)
    {
        game.Start().PickParts(picks);
        var popup = game.WaitForPick();
        game.Wait(1.5);
        return popup;
    }

    private static void ShowAllToys(GameDriver game)
    {
        game.StartBlank();
        var toys = Enumerable.Range(1, 30).Concat([10001, 10002])
            .Select(stage => new Image(ToyLook.OfStage(stage)).Sized(220));
        game.App.Scene.Overlay.With(new Box(Palette.Floor).Fill(), new Grid(ToysPerRow, 16, [.. toys]));
    }
}
