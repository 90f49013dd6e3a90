namespace Marvoli.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartBlank();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_single_effect_plays_for_the_request_that_loaded_it()
    {
        Sys.Effects.Play<FacilityUpgradeEffect>(new Vector2(10, 20));
        Sys.Effects.Play<FacilityUpgradeEffect>(new Vector2(30, 40));
        game.Step();

        Assert.Equal(new Vector2(10, 20), Assert.Single(game.All<FacilityUpgradeEffect>()).WorldPosition);
    }

    [Fact]
    public void Overlapping_effects_are_reused_after_three_seconds()
    {
        List<ClickCoinEffect> played = [];
        foreach (double pause in (double[])[0.2, 3.1, 0.2])
        {
            Sys.Effects.MultiPlay<ClickCoinEffect>(Screen.Center, played.Add);
            game.Wait(pause);
        }

        Assert.NotSame(played[0], played[1]);
        Assert.Same(played[0], played[2]);
    }

    [Fact]
    public void A_pool_serves_every_waiting_request_in_turn_and_answers_at_once_from_stock()
    {
        var pool = new ObjectPool<Node>();
        pool.Init(() => new Node(), Scene.Current.World, 2);
        List<(int Request, Node Object)> served = [];
        foreach (int request in Enumerable.Range(0, 9))
            pool.Get(obj => served.Add((request, obj)));
        game.Step();

        Assert.Equal(Enumerable.Range(0, 9), served.Select(pair => pair.Request));
        Assert.Equal(9, served.Select(pair => pair.Object).Where(obj => obj.IsActive).Distinct().Count());
        pool.Get(obj => served.Add((9, obj)));
        Assert.Equal(10, served.Count);
    }

    [Fact]
    public void An_effect_stopped_while_it_loads_does_not_play_on()
    {
        Sys.Effects.Play<FeverEffect>(Screen.Center);
        Sys.Effects.Stop<FeverEffect>();
        game.Wait(2);

        Assert.False(Sys.Effects.Get<FeverEffect>()!.Active);
    }

    [Fact]
    public void A_cleared_pool_serves_nobody_from_before_and_can_be_used_again()
    {
        var pool = new ObjectPool<Node>();
        var home = Scene.Current.World.Add(new Node());
        List<string> served = [];
        pool.Init(() => new Node(), home, 2);
        pool.Get(_ => served.Add("old"));

        pool.Clear();
        pool.Init(() => new Node(), home, 1);
        pool.Get(_ => served.Add("new"));
        game.Step();

        Assert.Equal(["new"], served);
        Assert.Single(home.Children);
    }
}
