/*
 * Follows toys down the line of a running game and checks what they pay and when. A test starts a
 * stage through GameDriver, releases toys with Spawn and lets game time run in WaitUntil until a
 * slot waits or StoreMoney rises. Results are read from the static Sys, so they belong to the
 * running game, which Dispose ends after each test.
 */
namespace Marvoli.Tests;

public sealed class ProductTests : IDisposable
{
    /// <summary>
    /// A stage number, not a count: StartOnStage gets stage 4, whose line is expected to have three
    /// floors, as in GetFacilityObjectValueSum(3).
    /// </summary>
    private const int ThreeFloors = 4;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithNoFloorAToyRidesOneRailTimeAndKeepsItsStartValue()
    {
        game.StartOnStage(ThreeFloors);
        double start = Time.Now;
        Spawn();

        game.WaitUntil(() => Sys.Data.StoreMoney.Value > 0);

        Assert.Equal(Product.RailTime, Time.Now - start, tolerance: 0.15);
        Assert.Equal(game.Stage.FacilityStart.ObjectValue, Sys.Data.StoreMoney.Value);
    }

    [Fact]
    public void EveryFloorAddsItsValueAndTheLastOneMakesTheToySparkle()
    {
        game.StartOnStage(ThreeFloors, built: true);
        var toy = Spawn();

        foreach (var floor in game.Stage.GetAll<InGameFacility>())
        {
            game.WaitUntil(() => floor.GetSlot(0).Spot.Waiting);
            // Checked while the toy still waits, so on the last floor the sparkle has to come from
            // finishing the work, not from arriving.
            Assert.False(toy.GetImgTrns().FinalEffect.Active);
            floor.GetSlot(0).EndWorking();
        }
        game.WaitUntil(() => toy.GetImgTrns().FinalEffect.Active);
        game.WaitUntil(() => Sys.Data.StoreMoney.Value > 0);

        Assert.Equal(ProjectUtility.GetFacilityObjectValueSum(3), Sys.Data.StoreMoney.Value);
    }

    [Fact]
    public void AToyTakesTheFirstFreeSlotAndOneThatFindsNoneSkipsEveryFloor()
    {
        game.StartOnStage(ThreeFloors, built: true);
        // Each toy has to settle before the next is released. That fills the open slots in order,
        // so the toy after the loop finds none free and pays just the start value.
        foreach (var slot in game.Stage.GetFacility(0)!.Slots.Where(slot => slot.IsOpend))
        {
            Spawn();
            game.WaitUntil(() => slot.Spot.Waiting);
        }

        Spawn();
        game.WaitUntil(() => Sys.Data.StoreMoney.Value > 0);

        Assert.Equal(game.Stage.FacilityStart.ObjectValue, Sys.Data.StoreMoney.Value);
    }

    [Fact]
    public void AToyUnderWayRidesOnWithoutAJumpWhenFloorsAreBuiltAheadOfIt()
    {
        game.StartOnStage(ThreeFloors);
        var toy = Spawn();
        Sys.Data.StageData.OpenFacility();
        Sys.Data.StageData.OpenFacility();

        var last = toy.Position;
        game.WaitUntil(() =>
        {
            Assert.InRange(Vector2.Distance(last, toy.Position), 0, 40);
            last = toy.Position;
            return !toy.Active;
        });

        Assert.InRange(Vector2.Distance(game.Stage.GetEndPos(2), last), 0, 20);
    }

    [Fact]
    public void AutomationReleasesAWaitingStufferAtOnceAndAWaitingSlotAfterOneMoreCycle()
    {
        game.StartOnStage(ThreeFloors, built: true);
        var booth = game.Stage.GetFacility(0)!;
        var toy = Spawn();
        game.WaitUntil(() => booth.GetSlot(0).Spot.Waiting);
        Assert.Null(Mode.GetActiveProduct(1));

        double start = Time.Now;
        GameDriver.SeatHomeManagers(Sys.User);
        // Read after the managers are seated, so that any change they make to the cycle is in the
        // time measured below.
        float cycle = booth.GetSlot(0).WorkingDuration;
        Assert.NotNull(Mode.GetActiveProduct(1));
        Assert.Null(Sys.Navigator.GetFirstElement());
        game.WaitUntil(() => toy.CurState == Product.State.OutSlot);

        Assert.InRange(Time.Now - start, Math.Max(cycle, 1), cycle + 0.15);
    }

    private static InGameTycoon Mode => Sys.InGame.GetInGame<InGameTycoon>()!;

    private static Product Spawn()
    {
        Mode.CreateProduct();
        // The toy is looked up among indexes 0 to 29: OfType drops the nulls, and the highest
        // index in use is taken for the new toy.
        return Enumerable.Range(0, 30).Select(Mode.GetActiveProduct).OfType<Product>().Last();
    }
}
