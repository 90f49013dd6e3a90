/*
 * Stages what lies around the game proper: loading screens, messages, toasts, the page navigator
 * and a handful of effects. Short recipes stand in Shots itself, and longer ones are methods that
 * take the driver. Most start a stage and then provoke the view as a player would, or call the
 * system that shows it.
 */
namespace Marvoli.Tools;

internal sealed class FrameScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() =>
    [
        new(nameof(Loading), game => ShowLoading(game, fullScreen: true)),
        new("Loading_Spinner", game => ShowLoading(game, fullScreen: false)),
        new(nameof(PopupMessage), game =>
        {
            game.StartOnStage(2).Escape();
            game.WaitForView<PopupMessage>();
        }),
        new("PopupMessage_UpdateWithoutStore", game =>
        {
            game.Platform.Settings = new();
            // Both platform values must be in place before Launch, so that start-up meets a
            // demanded version of 9999.
            game.Platform.RemoteValues = new() { ["force_update_version"] = 9999 };
            game.Launch().WaitForView<PopupMessage>();
        }),
        new(nameof(PopupToastmessage), game =>
            game.StartOnStage(2).Open<PopupToastmessage>(toast => toast.Show("str_efficiency_notice"))),
        new("PopupToastmessage_Locked", game =>
        {
            // At stage 3 the shop button answers with a toast, which is what the next line waits
            // for.
            game.Click(game.StartOnStage(3).WaitFor<HUDBottom>().ShopBtn.btn);
            game.WaitForView<PopupToastmessage>();
        }),
        new(nameof(PageNavigator), ShowNavigator),
        new("Effects", ShowEffects),
    ];

    private static void ShowLoading(GameDriver game, bool fullScreen)
    {
        game.StartOnStage(2);
        Sys.Loading.Show(fullScreen);
        game.Wait(0.4);
    }

    private static void ShowNavigator(GameDriver game)
    {
        game.StartOnStage(7, built: true).ScrollTo(game.Stage.FacilityEnd);
        // A navigator that is not there yet gives null, which is not true, so the wait goes on.
        // Single demands that the navigator has exactly one button.
        game.WaitUntil(() => game.Find<PageNavigator>()?.GetAll<Button>().Single().Active == true);
    }

    private static void ShowEffects(GameDriver game)
    {
        game.StartOnStage(4, built: true);
        ProjectUtility.PlayGoodsEffect(
            new Vector2(780, 560), (int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, 25, isCenterStart: false);
        // The effects are started in turns so that one picture catches each at a telling age: by
        // the waits alone the goods are 0.6 seconds old at the end, the opening and gold effects
        // 0.3, and the last ones 0.15.
        game.Wait(0.3);
        Sys.Effects.Play<FacilityOpenEffect>(new Vector2(0, 100));
        Sys.Effects.Play<GetGoldEffect>(new Vector2(Screen.Center.X, 0));
        game.Wait(0.15);
        Sys.Effects.Play<FacilityUpgradeEffect>(new Vector2(-260, -380));
        Sys.Effects.MultiPlay<ClickCoinEffect>(new Vector2(860, 900), coin => coin.SetText("+12.4a"));
        game.ClickAt(new Vector2(160, 380));
        game.Wait(0.15);
    }
}
