/*
 * Runs the crane at the end of the line, which loads stored money, carries it and adds it to
 * Money. Store fills the stock and Claw.Play starts a trip; the state passes through Run and
 * settles at Idle if stock is left, or None if not. Trip drives one such round and times its
 * loading.
 */
namespace Marvoli.Tests;

public sealed class ClawTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartOnStage(3);

    private InGameFacilityEnd Claw => game.Stage.FacilityEnd;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachTapCarriesAtMostTheCapacityAndAPartLoadIsQuicker()
    {
        var capacity = Claw.ObjectValue;
        float fullTime = Define.Get("facility_exit_crane_loadtime");
        Store(capacity + capacity / 2);

        // With one and a half loads in stock, the first trip takes a full load in the full time,
        // and the second takes the half in half the time.
        Assert.Equal(fullTime, Trip(), tolerance: 0.1);
        Assert.Equal((capacity, InGameFacilityEnd.State.Idle), (Sys.Data.Money.Value, Claw.state));

        Assert.Equal(fullTime / 2, Trip(), tolerance: 0.1);
        Assert.Equal((capacity + capacity / 2, InGameFacilityEnd.State.None), (Sys.Data.Money.Value, Claw.state));
        Assert.False(Claw.Spot.Waiting);
    }

    [Fact]
    public void ToysThatArriveDuringATripWaitForTheNext()
    {
        Store(10);
        Claw.Play();
        // The trip has already taken its 10, so these 7 stay in stock.
        Store(7);

        game.WaitUntil(() => Claw.state == InGameFacilityEnd.State.Idle);

        Assert.Equal((10, 7), ((int)Sys.Data.Money.Value, (int)Sys.Data.StoreMoney.Value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoadInTheAirSurvivesANewClawAndARestart(bool restart)
    {
        Store(50);
        Claw.Play();
        game.WaitUntil(() => Claw.state == InGameFacilityEnd.State.Run);

        if (restart)
            game.Restart();
        else
            Sys.Data.StageData.OpenFacilitySlot(Claw.FacilityIndex);
        game.WaitUntil(() => Claw.state == InGameFacilityEnd.State.Idle);
        Trip();

        // The load that was in the air must be neither lost nor paid twice, so exactly 50 arrive.
        Assert.Equal((50, 0), ((int)Sys.Data.Money.Value, (int)Sys.Data.StoreMoney.Value));
    }

    private static void Store(BigInteger amount) => Sys.User.SetReward(Config.CurrencyID.StoreMoney, amount);

    /// <summary>Runs one trip, and gives the seconds that its loading took.</summary>
    private double Trip()
    {
        int ends = 0;
        // Set before Play so that no end is missed; one trip must report exactly one.
        Claw.OnEndClaw = () => ends++;
        double start = Time.Now;
        Claw.Play();
        game.WaitUntil(() => Claw.state == InGameFacilityEnd.State.Run);
        double loading = Time.Now - start;

        game.Wait(Claw.GetTotalProductTime() + 0.2);
        Assert.Equal(1, ends);
        return loading;
    }
}
