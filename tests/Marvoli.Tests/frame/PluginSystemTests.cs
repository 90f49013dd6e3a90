namespace Marvoli.Tests;

public sealed class PluginSystemTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartEngine();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(12L, 12)]
    [InlineData((1L << 32) + 7, 7)]
    [InlineData(null, 5)]
    public void A_remote_value_replaces_its_constant_and_no_other(long? remote, int expected)
    {
        Tables.CreateNow();
        RulesBench.SetConstants(("speed", 5), ("price", 9));
        game.Platform.RemoteValues = remote is { } value ? new() { ["unknown"] = 1, ["speed"] = value } : null;

        Scene.Current.World.StartRoutine(KsRemoteProp.FetchRemote());

        Assert.Equal((expected, 9), (Define.Get("speed"), Define.Get("price")));
    }

    [Fact]
    public void Without_the_platforms_services_it_says_so_and_takes_no_remote_value()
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
    public void The_review_form_shows_once_and_the_store_page_otherwise(bool hasForm, int forms, int pages)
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
    public void Game_events_go_to_the_event_log_and_purchases_to_attribution()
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
