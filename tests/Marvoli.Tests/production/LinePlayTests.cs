/*
 * Takes the line from its first toy to a restart with taps, clicks and the wheel, helped by one
 * grant of money, and compares a summary of the state on both sides. Two further tests check how
 * many manager seats a stage opens and how far the field scrolls when the line is fully built.
 * UpgradeUntil taps a machine's button until a condition is met.
 */
namespace Marvoli.Tests;

/// <summary>The line as a player meets it: through the pointer alone.</summary>
public sealed class LinePlayTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APlayerEarnsBuildsAndFindsItAllAgain()
    {
        game.StartOnStage(2);
        var stuffer = game.Stage.FacilityStart;
        game.WaitUntil(() => stuffer.Spot.Waiting);
        game.Tap(stuffer.Spot);
        game.WaitUntil(() => game.Stage.FacilityEnd.Spot.Waiting);
        game.Tap(game.Stage.FacilityEnd.Spot);
        // One toy has gone through the start machine alone, so it is worth exactly that machine's
        // value.
        game.WaitUntil(() => Sys.Data.Money.Value == stuffer.ObjectValue);

        // Enough for the upgrades and purchases that follow, so that from here on levels and not
        // money hold the player up.
        Sys.User.SetReward(Config.CurrencyID.Money, BigInteger.Pow(10, 12));
        game.Tap(stuffer.GetUIUpgradeBtnPos());
        Assert.Equal(2, stuffer.Level);
        game.Click(game.WaitFor<HUDLeft>().Max_Btn);
        game.Wait(0.5);
        Assert.True(Sys.InGame.GetInGame<InGameTycoon>()!.MaxMode.Value);
        game.Tap(stuffer.GetUIUpgradeBtnPos());
        // One level would end at 3, so anything above it proves that the mode took effect.
        Assert.True(stuffer.Level > 3, "Buy-max bought a single level.");
        UpgradeUntil(stuffer, () => FloorOffer.Next()!.IsUnlocked);

        game.Tap(game.Stage.GetFacilityEmpty.GetAddUIBtnTrans);
        game.WaitForView<PopupNewFacility>();
        var booth = game.Stage.GetFacility(0)!;
        // Escape closes the unveiling, and the floor must be built all the same, which shows in
        // the booth getting its card.
        game.Escape();
        game.WaitUntil(() => booth.facilityUI is not null);

        UpgradeUntil(booth, () => booth.AddSlotPossible);
        game.BuySlot(booth);
        Assert.True(booth.GetSlot(1).IsOpend);

        var claw = game.Stage.FacilityEnd;
        float clawHeight = claw.ScreenPosition.Y;
        game.Wheel(Screen.Center, -10);
        game.Wait(1);
        Assert.True(claw.ScreenPosition.Y > clawHeight + 100, "The wheel does not scroll the field.");

        game.Tap(stuffer.Spot);
        game.WaitUntil(() => booth.GetSlot(0).Spot.Waiting);
        game.Tap(booth.GetSlot(0).Spot);
        // A toy gains value at each machine it passes, so the stock receives the sum of both.
        game.WaitUntil(() => Sys.Data.StoreMoney.Value == stuffer.ObjectValue + booth.ObjectValue);

        // Summary reads through game.Stage, so the second call describes the machines loaded after
        // the restart.
        var before = Summary();
        game.Restart();
        Assert.Equal(before, Summary());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(8, 3)]
    public void SeatsOpenByStage(int stage, int seats) =>
        Assert.Equal(seats, game.StartOnStage(stage).Stage.FacilityStart.Managers.Count(seat => seat.IsActive));

    [Fact]
    public void TheFieldScrollsAsFarAsTheLineIsBuilt()
    {
        game.StartOnStage(8);
        while (!Sys.Data.StageData.IsMaxFloor)
        {
            // The building site has to stay in view as long as a floor is missing, and goes when
            // the last one is opened.
            Assert.True(game.Stage.GetFacilityEmpty.IsActive);
            Sys.Data.StageData.OpenFacility();
        }

        var claw = game.Stage.FacilityEnd;
        game.ScrollTo(claw.Kiosks);

        Assert.False(game.Stage.GetFacilityEmpty.IsActive);
        // Shows that the scrolling range reaches the end of the fully built line, with the kiosks
        // in the lower half of the screen but not at its very edge.
        Assert.InRange(claw.Kiosks.ScreenPosition.Y, 300, Screen.Center.Y);
        Assert.Equal(claw.facilityUITrans.WorldPosition, claw.facilityUI!.WorldPosition);
    }

    private void UpgradeUntil(InGameFacilityBase facility, Func<bool> enough)
    {
        // Twenty taps are the limit, so a condition that never comes true fails at the assertion
        // instead of looping for ever.
        for (int taps = 0; taps < 20 && !enough(); taps++)
            game.Tap(facility.GetUIUpgradeBtnPos());
        Assert.True(enough());
    }

    private string Summary() => string.Join(
        ' ',
        game.Stage.GetFacilities().Select(facility => $"{facility.IsActive}/{facility.Level}/{facility.ObjectValue}")
            .Concat(game.Stage.GetAll<InGameSlot>().Select(slot => $"{slot.IsOpend}"))
            .Append($"{Sys.Data.Money.Value} {Sys.Data.StoreMoney.Value}"));
}
