namespace Marvoli.Tests;

/// <summary>A game on a stage where the shop and boosts are open.</summary>
public abstract class ShopTest : IDisposable
{
    protected const int Stage = 7;
    protected const string Vip = InAppPurchaseManager.vip_productID;
    protected const string OfflineVip = InAppPurchaseManager.vip_offline_productID;
    protected const string GemPack = "marvoli_gem_001";

    protected GameDriver Game { get; } = new();

    protected static int GemsHeld => Sys.User.Cash.Value;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected GameDriver Start(int gems = 0, params string[] owned) => Game.StartOnStage(Stage, built: true, arrange: user =>
    {
        user.Cash.Value = gems;
        user.BuyInappIds.AddRange(owned);
    });

    protected List<AnalyticsEvent> Logged(string name) => Game.Platform.Events.FindAll(entry => entry.Name == name);

    /// <summary>Moves the clock on, and lets the countdowns notice.</summary>
    protected void Skip(double seconds)
    {
        Game.Platform.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Wait(1.2);
    }
}
