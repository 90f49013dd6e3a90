/*
 * Tests how effects and pooled objects behave while they are still loading. Requests are made
 * before the first step, so they wait until game.Step or game.Wait lets the loading finish. Single
 * effects keep one instance, overlapping ones go back to a pool, and ObjectPool is also tested
 * directly with plain nodes.
 */
namespace Marvoli.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartBlank();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASingleEffectPlaysForTheRequestThatLoadedIt()
    {
        Sys.Effects.Play<FacilityUpgradeEffect>(new Vector2(10, 20));
        // This request arrives while the first is loading. It neither creates a second effect nor
        // moves the first.
        Sys.Effects.Play<FacilityUpgradeEffect>(new Vector2(30, 40));
        game.Step();

        Assert.Equal(new Vector2(10, 20), Assert.Single(game.All<FacilityUpgradeEffect>()).WorldPosition);
    }

    [Fact]
    public void OverlappingEffectsAreReusedAfterThreeSeconds()
    {
        List<ClickCoinEffect> played = [];
        // The second effect starts 0.2 seconds after the first and needs another object. The third
        // starts at 3.3 seconds, when the first object is free again.
        foreach (double pause in (double[])[0.2, 3.1, 0.2])
        {
            Sys.Effects.MultiPlay<ClickCoinEffect>(Screen.Center, played.Add);
            game.Wait(pause);
        }

        Assert.NotSame(played[0], played[1]);
        Assert.Same(played[0], played[2]);
    }

    [Fact]
    public void APoolServesEveryWaitingRequestInTurnAndAnswersAtOnceFromStock()
    {
        var pool = new ObjectPool<Node>();
        pool.Init(() => new Node(), Scene.Current.World, 2);
        List<(int Request, Node Object)> served = [];
        // Nine requests exceed the initial size of two, so the pool has to grow while they queue.
        foreach (int request in Enumerable.Range(0, 9))
            pool.Get(obj => served.Add((request, obj)));
        game.Step();

        Assert.Equal(Enumerable.Range(0, 9), served.Select(pair => pair.Request));
        Assert.Equal(9, served.Select(pair => pair.Object).Where(obj => obj.IsActive).Distinct().Count());
        pool.Get(obj => served.Add((9, obj)));
        // No step follows the tenth request, so it must be answered inside the call.
        Assert.Equal(10, served.Count);
    }

    [Fact]
    public void AnEffectStoppedWhileItLoadsDoesNotPlayOn()
    {
        Sys.Effects.Play<FeverEffect>(Screen.Center);
        Sys.Effects.Stop<FeverEffect>();
        game.Wait(2);

        // Get must still find the effect: loading goes through, and only the playing is called
        // off.
        Assert.False(Sys.Effects.Get<FeverEffect>()!.Active);
    }

    [Fact]
    public void AClearedPoolServesNobodyFromBeforeAndCanBeUsedAgain()
    {
        var pool = new ObjectPool<Node>();
        var home = Scene.Current.World.Add(new Node());
        List<string> served = [];
        pool.Init(() => new Node(), home, 2);
        pool.Get(_ => served.Add("old"));

        // Cleared before any step, so both the request and the first two nodes are still pending.
        // Neither may turn up after the second Init, which leaves one child under home.
        pool.Clear();
        pool.Init(() => new Node(), home, 1);
        pool.Get(_ => served.Add("new"));
        game.Step();

        Assert.Equal(["new"], served);
        Assert.Single(home.Children);
    }
}
