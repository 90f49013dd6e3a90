/*
 * Stages the fever feature for its pictures: the coin popup, the page and effect that follow a
 * coin, the gauge, and the dust that feeds it. Each entry of Shots pairs a picture name with a
 * recipe, which gets a game of its own, starts stage 6 and leaves it at the moment to be drawn.
 * InsertCoin builds on OpenJukebox, and both return the popup so that a recipe can carry on from
 * it. The waits pick the frame.
 */
namespace Marvoli.Tools;

internal sealed class FeverScreens : ScreenSet
{
    private const int Stage = 6;
    private const int Coin = FeverSystem.FeverCoinItemIdx;

    public override IEnumerable<Shot> Shots() =>
    [
        new(nameof(PopupFever), game => OpenJukebox(game)),
        new($"{nameof(PopupFever)}_Event", game => OpenJukebox(game, eventStage: 10001)),
        new(nameof(PageFeverInsertCoin), game => InsertCoin(game, thenWait: 0.45)),
        new($"{nameof(PopupFever)}_Running", game => InsertCoin(game, thenWait: 3)),
        new(nameof(FeverEffect), game =>
        {
            InsertCoin(game, thenWait: 1).Hide();
            game.Wait(12);
        }),
        new(nameof(PageFever), game =>
        {
            game.StartOnStage(Stage, built: true, arrange: user => user.CurMode.FeverGage = 380);
            var tycoon = Sys.InGame.GetInGame<InGameTycoon>()!;
            // Fixed spots with random: false keep the dust in known places, so that runs can be
            // compared.
            foreach (var spot in new Vector2[] { new(380, -60), new(-330, -330), new(120, -420) })
                tycoon.CreateDust(random: false, spot);
            game.Wait(1);
            game.PickUp(tycoon.GetTutorialDust()!);
            // The pointer moves only after the pick-up, and the single step lets the game take in
            // the new position before the picture.
            game.App.Input.Move(new Vector2(760, 900));
            game.Step();
        }),
        new(nameof(DustEffect), game =>
        {
            game.StartOnStage(Stage, built: true);
            Sys.Fever.AddFeverGageByDust(Screen.Center);
            game.Wait(0.25);
        }),
        new(nameof(FeverProgress), game => WithFullGauge(game).Wait(0.5)),
        new($"{nameof(FeverProgress)}_Coin", game =>
        {
            game.Click(WithFullGauge(game).WaitFor<FeverProgress>().button);
            game.Wait(0.7);
        }),
    ];

    /// <summary>
    /// The amount comes from the game's own definition, so the gauge stays full if that number is
    /// changed.
    /// </summary>
    private static GameDriver WithFullGauge(GameDriver game) =>
        game.StartOnStage(Stage, arrange: user => user.CurMode.FeverGage = Define.Get("fever_full_gauge"));

    /// <summary>
    /// The three coins give the start button something to spend in InsertCoin.
    /// </summary>
    private static PopupFever OpenJukebox(GameDriver game, int eventStage = -1) => game
        .StartOnStage(Stage, built: true, arrange: user => user.SetReward((int)Config.RewardType.Item, Coin, 3))
        .Open<PopupFever>(eventStage: eventStage);

    private static PopupFever InsertCoin(GameDriver game, double thenWait)
    {
        var popup = OpenJukebox(game);
        game.Click(popup.startBtn);
        game.Wait(thenWait);
        return popup;
    }
}
