/*
 * Tests the link to the platform's services: remote values, the review form and analytics.
 * StartEngine brings up less than a full game, so each test creates the tables or the PluginSystem
 * it needs. The results are read from the platform object, which records links, reviews and
 * events, and from Define for the constants.
 */
namespace Marvoli.Tests;

public sealed class PluginSystemTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartEngine();

    public void Dispose() => game.Dispose();

    // A value outside the working range of its constant is refused alone, with one line in the log.
    [Theory]
    [InlineData("fever_object_max_count", 12L, 12)]
    [InlineData("fever_object_max_count", 1_000_000L, 5)]
    [InlineData("offline_bonus_max_time", -7200L, 5)]
    [InlineData("offline_bonus_max_time", 4_294_967_295L, 5)]
    [InlineData("offline_bonus_max_time", (1L << 32) + 3600, 5)]
    [InlineData("event_gacha_tutorial_fix_reward_order", 9L, 5)]
    [InlineData("fever_object_max_count", null, 5)]
    public void ARemoteValueInItsRangeReplacesItsConstantAndNoOther(string key, long? remote, int expected)
    {
        Tables.CreateNow();
        // The tested constant starts at 5, and hire_time stands by to show that no other one
        // changes.
        RulesBench.SetConstants((key, 5), ("hire_time", 1800));
        // Cut down to an int, 4_294_967_295 would be -1 and (1L << 32) + 3600 would be 3600, so
        // the range must be checked on the long value.
        game.Platform.RemoteValues = remote is { } value ? new() { ["unknown"] = 1, [key] = value } : null;

        Scene.Current.World.StartRoutine(KsRemoteProp.FetchRemote());

        Assert.Equal((expected, 1800), (Define.Get(key), Define.Get("hire_time")));
        // The key "unknown" has no constant and costs one warning, and a refused value adds a
        // second. Without remote values there is one warning for that.
        Assert.Equal(remote == expected || remote == null ? 1 : 2, game.Warnings.Count);
        Assert.All(game.Warnings, warning => Assert.DoesNotContain('\n', warning));
    }

    [Fact]
    public void WithoutThePlatformsServicesItSaysSoAndTakesNoRemoteValue()
    {
        Tables.CreateNow();
        RulesBench.SetConstants(("speed", 5));
        // A value is waiting, so the 5 that remains shows that the missing services kept it out.
        game.Platform.RemoteValues = new() { ["speed"] = 12 };
        game.Platform.Dependencies = DependencyStatus.Unavailable;

        Assert.Contains("Unavailable", game.ExpectError(() => new PluginSystem().Init(Scene.Current.World)));
        Scene.Current.World.StartRoutine(KsRemoteProp.FetchRemote());
        game.Step();

        Assert.Equal(5, Define.Get("speed"));
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 2)]
    public void TheReviewFormShowsOnceAndTheStorePageOtherwise(bool hasForm, int forms, int pages)
    {
        game.Platform.HasReviewForm = hasForm;
        var plugins = new PluginSystem();
        plugins.Init(Scene.Current.World);
        game.Step();

        // With a form, the first request shows it and the second opens the store page. Without
        // one, both open the page.
        plugins.StartReview();
        plugins.StartReview();
        game.Step(2);

        Assert.Equal(forms, game.Platform.ReviewsShown);
        Assert.Equal(Enumerable.Repeat(game.Platform.Settings.StorePage, pages), game.Platform.OpenedLinks);
    }

    [Fact]
    public void GameEventsGoToTheEventLogAndPurchasesToAttribution()
    {
        var analytics = new KsAnalyticsProp();

        analytics.LogEvent("m_add_slot", ("stage", 3), ("floor", 1));
        analytics.InAppPurchaseEvent("EUR", "marvoli_vip_001", "4.99", "order-1");

        var events = game.Platform.Events;
        Assert.Equal([("EventLog", "m_add_slot"), ("Attribution", "af_purchase")], events.Select(e => (e.Service, e.Name)));
        Assert.Equal([("stage", 3L), ("floor", 1L)], events[0].Values);
        // The values must come in this order and as text. "InApp" and the quantity "1" are added
        // by the method, not passed in.
        Assert.Equal(["marvoli_vip_001", "InApp", "EUR", "1", "order-1", "4.99"], events[1].Values.Select(pair => pair.Value));
    }
}
