namespace Marvoli.Tools;

internal sealed class SettingsScreens : ScreenSet
{
    private const int EventStage = 10001;

    public override IEnumerable<Shot> Shots() =>
    [
        new("PopupOption", game => Playing(game).OpenSettings()),
        new("PopupOption_Event", game => Playing(game).Open<PopupOption>(eventStage: EventStage)),
        new("PopupOption_Language", game => Press(game, Playing(game).OpenSettings().LangBtn)),
        new("PopupOption_About", game => Press(game, Playing(game).OpenSettings().OtherBtn)),
        new("PopupDataSave", game => Playing(game).OpenCloudSave()),
        new("PopupDataSave_SignedIn", game => Playing(game).SignIn("Pip's workshop")),
        new("PopupDataSave_Question", game =>
        {
            var popup = Playing(game).SignIn("Pip's workshop");
            game.Click(popup.SaveBtn);
            game.Click(game.WaitForView<PopupMessage>().YesBtn);
            Press(game, popup.LoadBtn);
        }),
        new("ProfileSheet", game => Press(game, Playing(game).OpenCloudSave().GoogleLoginBtn)),
        new("PopupReview", game => Playing(game).Open<PopupReview>()),
        new("PopupPromoLink", game =>
        {
            Playing(game).Platform.SetInt(PromoVisits.PreferenceKey(1), 1);
            game.Open<PopupPromoLink>(popup => popup.Set());
        }),
        new("PopupCrossPromotion", game => Press(game, Playing(game).Open<PopupCrossPromotion>().NoMoreBtn)),
        new("CheatWindow", game =>
        {
            Playing(game);
            Sys.Root.MainCanvas.Add(new CheatWindow());
            game.Step();
        }),
    ];

    private static GameDriver Playing(GameDriver game) => game.StartOnStage(4, built: true);

    private static void Press(GameDriver game, Node button)
    {
        game.Click(button);
        game.Wait(1);
    }
}
