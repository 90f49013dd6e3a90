namespace Marvoli.Tests;

public sealed class PluginSystemTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartEngine();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(12L, 12)]
    [InlineData((1L << 32) + 7, 7)]
    [InlineData(null, 5)]
    public void ARemoteValueReplacesItsConstantAndNoOther(long? remote, int expected)
    {
        Tables.CreateNow();
        RulesBench.SetConstants(("speed", 5), ("price", 9));
        game.Platform.RemoteValues = remote is { } value ? new() { ["unknown"] = 1, ["speed"] = value } : null;

        Scene.Current.World.StartRoutine(KsRemoteProp.FetchRemote());

        Assert.Equal((expected, 9), (Define.Get("speed"), Define.Get("price")));
    }

    [Fact]
    public void WithoutThePlatformsServicesItSaysSoAndTakesNoRemoteValue()
    {
        Tables.CreateNow();
        RulesBench.SetConstants(("speed", 5));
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
        Assert.Equal(["marvoli_vip_001", "InApp", "EUR", "1", "order-1", "4.99"], events[1].Values.Select(pair => pair.Value));
    }
}
