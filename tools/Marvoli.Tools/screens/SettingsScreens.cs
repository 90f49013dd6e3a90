/*
 * Builds the pictures of the settings, cloud save, review, promotion and cheat views. Shots only
 * pairs names with lambdas, so no game runs until a lambda is called with an unstarted driver.
 * Platform settings a shot depends on are replaced first, then Playing starts stage 4, and clicks
 * or Open calls lead to the view. The result is whatever the driver and the global Sys are left
 * showing.
 */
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
        new("PopupDataSave_NoSupportMail", game =>
        {
            // Replaced before Playing, so the game starts with default-constructed settings.
            game.Platform.Settings = new();
            Playing(game).OpenCloudSave();
        }),
        new("PopupDataSave_SignedIn", game => Playing(game).SignIn("Pip's workshop")),
        new("PopupDataSave_LongName", game =>
        {
            Playing(game).SignIn("Pip's workshop");
            // Overwrites the stored profile after sign-in with 10,000 wide letters; the restart
            // then opens the popup in a game started with that value.
            game.Platform[LocalProfiles.ProfileKey] = new string('W', 10_000);
            game.Restart().OpenCloudSave();
        }),
        new("PopupDataSave_Question", game =>
        {
            var popup = Playing(game).SignIn("Pip's workshop");
            // A save is confirmed first, so the load button has something to ask about.
            game.Click(popup.SaveBtn);
            game.Click(game.WaitForView<PopupMessage>().YesBtn);
            Press(game, popup.LoadBtn);
        }),
        new("ProfileSheet", game => Press(game, Playing(game).OpenCloudSave().GoogleLoginBtn)),
        new("PopupReview", game => Playing(game).Open<PopupReview>()),
        new("PopupPromoLink", game =>
        {
            Promoting(game).Platform.SetInt(PromoVisits.PreferenceKey(1), 1);
            game.Open<PopupPromoLink>(popup => popup.Set());
        }),
        new("PopupCrossPromotion", game => Press(game, Promoting(game).Open<PopupCrossPromotion>().NoMoreBtn)),
        new("CheatWindow", game =>
        {
            Playing(game);
            Sys.Root.MainCanvas.Add(new CheatWindow());
            game.Step();
        }),
    ];

    private static GameDriver Playing(GameDriver game) => game.StartOnStage(4, built: true);

    /// <summary>Only games with a page to visit are promoted.</summary>
    private static GameDriver Promoting(GameDriver game)
    {
        // The lambda's game is a number hiding the driver, so the pages end in game1 to game4, and
        // the first doubles as the cross promotion link.
        string[] pages = [.. Enumerable.Range(1, 4).Select(game => $"https://example.com/game{game}")];
        game.Platform.Settings = game.Platform.Settings with { PromoLinks = pages, CrossPromotionLink = pages[0] };
        return Playing(game);
    }

    /// <summary>
    /// Waits after the click so that what the button opens has time to appear.
    /// </summary>
    private static void Press(GameDriver game, Node button)
    {
        game.Click(button);
        game.Wait(1);
    }
}
