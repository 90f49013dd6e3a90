/*
 * Switches a running game from Korean to English and searches its labels for leftover Hangul. One
 * test builds the popups without showing them, the other tours the play screen in both languages
 * so that popups already seen are checked again. Both rely on the constructor, which sets the
 * device language before a test starts the game.
 */
using System.Reflection;

namespace Marvoli.Tests;

/// <summary>The game starts in Korean and changes to English, so any Hangul left over is a label that did not follow.</summary>
public sealed class LanguageTests : IDisposable
{
    private readonly GameDriver game = new();

    public LanguageTests() => game.Platform.Language = "ko";

    public void Dispose() => game.Dispose();

    // Stage 3 has seats that open later, whose label is written when the popup is built.
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void NoViewKeepsATextFromWhenItWasBuilt(int stage)
    {
        game.StartOnStage(stage);
        foreach (var view in typeof(UIBase).Assembly.GetTypes().Where(IsPopup))
            Sys.UI.PreLoadUI(view);
        game.Step(2);

        game.ChangeLanguage(Config.Language.en);
        // Only hidden views are searched, so a popup that would correct its text on opening still
        // fails here.
        AssertNoKorean(game.App.Scene.GetAll<UIBase>().Where(view => !view.Active).SelectMany(view => view.GetAll<Label>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBarsTheFieldAndEveryPopupSeenBeforeFollow(bool inEvent)
    {
        if (inEvent)
            game.StartInEvent(built: true, arrange: GameDriver.SeatHomeManagers);
        else
            game.StartDuringEvent(arrange: GameDriver.SeatHomeManagers);
        // The tour must meet Korean first, or the English pass would prove nothing.
        Tour(look: () => Assert.Contains(game.All<Label>(), IsKorean));

        game.ChangeLanguage(Config.Language.en);
        AssertNoKorean(game.All<Label>());
        Tour(look: () => AssertNoKorean(game.All<Label>()));
    }

    private static bool IsPopup(Type type) => type.GetCustomAttribute<UIPathAttribute>()?.Path.StartsWith("UI/Popup/") == true;

    /// <summary>
    /// The range is the precomposed Hangul syllables; labels inside an optionbtn are exempt and may
    /// stay Korean.
    /// </summary>
    private static bool IsKorean(Label label) =>
        label.Text.Any(letter => letter is >= '가' and <= '힣') && label.GetInParents<optionbtn>() is null;

    private static void AssertNoKorean(IEnumerable<Label> labels) =>
        Assert.All(labels.Where(IsKorean), label => Assert.Fail($"{label.GetInParents<UIBase>()} still says {label.Text}"));

    /// <summary>Opens what each button of the play screen opens, and each tab in there.</summary>
    private void Tour(Action look)
    {
        game.Click(game.WaitFor<HUD>().MenuBtn);
        // Listed before the first click, because opening and closing popups changes what the query
        // would find.
        foreach (var button in game.All<Button>().Where(StaysOnTheStage).ToList())
        {
            button.Click();
            game.Wait(1.5);
            look();
            // Without an open popup the list is empty and the loop is skipped.
            foreach (var tab in Sys.UI.GetOpenPopupLastUI()?.GetAll<Toggle>().Where(tab => tab.IsActive).ToList() ?? [])
            {
                tab.Click();
                game.Step(3);
                look();
            }
            Sys.UI.ClosePopupAll();
            game.Wait(0.3);
        }
        game.Find<PopupMenu>()?.Hide();
        game.Wait(3);
    }

    private bool StaysOnTheStage(Button button) => button != game.WaitFor<HUDBottom>().HomeBtn.btn;
}
