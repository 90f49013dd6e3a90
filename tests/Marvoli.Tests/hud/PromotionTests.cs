/*
 * Follows promoted links from the click to the gems they pay, across crashes, restarts and links
 * that fail. The tests drive the game through GameDriver, whose Platform keeps preferences and
 * opened links while the game itself is killed and started again. The constructor sets the links
 * before a test starts the game, and OpenOffer then reaches the one offer that has a link.
 */
namespace Marvoli.Tests;

public sealed class PromotionTests : IDisposable
{
    private const string Link = "https://example.com/snail";

    private readonly GameDriver game = new();

    /// <summary>
    /// Slot 0 has no link, so index 1 is the offer used by OpenOffer and by the preference key
    /// below.
    /// </summary>
    public PromotionTests() => game.Platform.Settings = new() { PromoLinks = [null, Link], CrossPromotionLink = Link };

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 0.5, false)]
    [InlineData(true, 2.5, true)]
    [InlineData(false, 0.5, true)]
    public void AVisitIsRewardedExactlyOnceWheneverTheGameEnds(bool crashes, double after, bool wasPaid)
    {
        game.StartOnStage(4);
        var offer = OpenOffer();
        game.Click(offer.RewardBtn);
        game.Click(offer.PlayBtn);
        game.Wait(after);
        if (crashes)
            game.Kill();
        else
            game.Close();

        game.Start();
        offer = OpenOffer();
        // A crash at 0.5 seconds comes before the payment, so cash is 0 and the reward button is
        // back; a crash at 2.5 or an orderly close finds 50 paid.
        Assert.Equal((wasPaid, wasPaid ? 50 : 0), (offer.PlayBtn.Active, Sys.User.Cash.Value));
        game.Click(wasPaid ? offer.PlayBtn : offer.RewardBtn);
        game.Wait(4);
        Assert.Equal(50, Sys.User.Cash.Value);
        // Three clicks opened the link, yet only one of them paid.
        Assert.Equal([Link, Link, Link], game.Platform.OpenedLinks);
    }

    [Fact]
    public void TheSaveThatHoldsTheGemsKnowsOfTheVisitWithoutTheDevicesFlag()
    {
        game.StartOnStage(4);
        game.Click(OpenOffer().RewardBtn);
        game.WaitUntil(() => Sys.User.Cash.Value > 0);
        string flag = PromoVisits.PreferenceKey(1);
        Assert.Equal(1, game.Platform.GetInt(flag));

        game.Kill();
        // With the flag gone, only the save can tell that the visit was paid, so the cash must
        // stay at 50.
        game.Platform.DeleteKey(flag);
        game.Start();
        game.Click(OpenOffer().PlayBtn);
        game.Wait(4);
        Assert.Equal(50, Sys.User.Cash.Value);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheCrossPromotionReturnsUnlessItsBoxIsLeftTicked(int ticks, bool returns)
    {
        game.StartOnStage(2).Platform.DeleteKey(Config.NoMoreCrosspromotionKey);
        var popup = game.Restart().WaitForView<PopupCrossPromotion>();
        game.Click(popup.CrossBtn);
        // One click ticks the box and two untick it again, so only the second row sees the popup
        // return.
        for (int tick = 0; tick < ticks; tick++)
            game.Click(popup.NoMoreBtn);

        game.Restart().Wait(1);
        Assert.Equal(returns, game.Find<PopupCrossPromotion>() is not null);
        Assert.Equal([Link], game.Platform.OpenedLinks);
    }

    [Fact]
    public void WithoutALinkNothingIsPromoted()
    {
        // Empty, null and blank entries count alike as no link, and the cross promotion link is
        // left unset.
        game.Platform.Settings = new() { PromoLinks = ["", null, " "] };
        game.StartOnStage(4).Platform.DeleteKey(Config.NoMoreCrosspromotionKey);
        game.Restart().Wait(1);

        Assert.Null(game.Find<PopupCrossPromotion>());
        Assert.False(game.Stage.FacilityEnd.Kiosks.Promo.Active);
    }

    [Fact]
    public void TheKioskListsOnlyTheGamesThatHaveALink()
    {
        game.StartOnStage(4).Tap(game.Stage.FacilityEnd.Kiosks.Promo);

        var popup = game.WaitForView<PopupPromoLink>();
        Assert.Equal([false, true, false, false], popup.Games.Select(offer => offer.Card.Active));
    }

    [Fact]
    public void AVisitThatOpensNothingPaysNothing()
    {
        game.StartOnStage(4).Platform.LinksFail = true;
        var offer = OpenOffer();
        game.Click(offer.RewardBtn);
        Assert.Equal(Localize.Get("str_link_unavailable"), game.WaitForToast());
        // Waits past the time a visit takes to pay, so a late payment would show.
        game.Wait(4);
        Assert.Equal((0, true), (Sys.User.Cash.Value, offer.RewardBtn.Active));

        game.Platform.LinksFail = false;
        game.Click(offer.RewardBtn);
        game.WaitForRewards();
        Assert.Equal(PopupPromoLink.GemReward, Sys.User.Cash.Value);
    }

    private PopupPromoLink.PromotedGame OpenOffer() => game.Open<PopupPromoLink>(popup => popup.Set()).Games[1];
}
