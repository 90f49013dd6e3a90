/*
 * Checks that hiding a delayed presentation cancels its delay for the next one shown.
 */
namespace Marvoli.Tests;

public sealed class PresentationTests
{
    [Fact]
    public void TheDelayOfAClosedPresentationDoesNotStartTheNextOne()
    {
        using var game = new GameDriver().StartOnStage(2);
        PopupProduction Present(string value, float delay) =>
            game.Open<PopupProduction>(popup => popup.Init(new([new("", null, value)]), game.Stage, delay));

        Present("first", delay: 2).Hide();
        var popup = Present("second", delay: 4);
        // Three seconds is past the first delay of 2 but short of the second of 4, so the text
        // must still be blank.
        game.Wait(3);
        Assert.Equal(("", true), (popup.Value, popup.IsOpen));

        game.WaitUntil(() => popup.Value == "second");
        game.WaitUntil(() => !popup.Active);
    }
}
