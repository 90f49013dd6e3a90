/*
 * Plays from the first upgrade to a restart without granting money, so that prices and earnings
 * have to fit each other. Upgrade and Afford both wait in EarnUntil, which works the line until a
 * condition holds. Afford first upgrades the machine that an offer depends on, then saves up for
 * the price.
 */
namespace Marvoli.Tests;

/// <summary>One sitting on the shipped first stage, with nothing but the pointer and the money that it earns.</summary>
public sealed class FactorySessionTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void APlayerUpgradesBuildsBuysASlotQuitsAndFindsItAllAgain()
    {
        game.StartOnStage(1);
        var stuffer = game.Stage.FacilityStart;
        var booth = game.Stage.GetFacility(0)!;
        var site = game.WaitFor<InGameFacilityAddUI>();

        Upgrade(stuffer);
        Assert.Equal(2, stuffer.Level);

        game.Click(game.WaitFor<HUDLeft>().Max_Btn);
        // Waits until the quote covers at least two levels, so that one tap in max mode takes the
        // machine from 2 to 4 or more.
        EarnUntil(() => stuffer.facilityUI!.Quote is { Gain: > 1 });
        Upgrade(stuffer);
        Assert.InRange(stuffer.Level, 4, FacilityUpgradeExtention.MaxLevel);

        Afford(FloorOffer.Next()!);
        game.Tap(site.BuildBtn);
        game.Click(game.WaitFor<PopupNewFacility>().StartBtn);
        Assert.True(booth.IsOpen);

        game.Wait(0.5);
        Afford(SlotOffer.Next(booth.FacilityIndex, booth.FacilityFloor)!);
        game.BuySlot(booth);
        Assert.True(booth.GetSlot(1).IsOpend);

        // Taken before closing. DescribeLine goes through game.Stage at each call, so after the
        // launch it reads the newly loaded machines and not the old ones.
        var (money, line) = (Sys.Data.Money.Value, DescribeLine());
        game.Close();
        game.Launch().WaitForStage();

        Assert.Equal(money, Sys.Data.Money.Value);
        Assert.Equal(line, DescribeLine());
    }

    private List<string> DescribeLine() =>
    [
        .. game.Stage.GetFacilities().Select(facility =>
            $"{facility.FacilityIndex} {facility.IsOpen} Lv.{facility.Level} {facility.facilityUI?.ValueText.Text} "
            + $"{(facility as InGameFacility)?.Slots.Count(slot => slot.IsOpend)} slots"),
    ];

    private void Afford(BuildOffer offer)
    {
        // Each upgrade must raise the level, which Upgrade asserts, so the loop moves towards the
        // condition.
        while (!offer.IsUnlocked)
            Upgrade(game.Stage.GetFacilityByIdx(offer.Condition.FacilityIndex)!);
        EarnUntil(() => offer.CanBuy);
    }

    private void Upgrade(InGameFacilityBase facility)
    {
        int level = facility.Level;
        var button = facility.facilityUI!.UpgradeBtn;
        EarnUntil(() => button.Interactable);
        game.Tap(button);
        Assert.True(facility.Level > level);
    }

    private void EarnUntil(Func<bool> enough)
    {
        const double PatienceSeconds = 600;
        // WorkTheLine is the loop's step and moves the game on, so the limit is 600 seconds of
        // game time and not of waiting.
        for (double until = Time.Now + PatienceSeconds; !enough(); game.WorkTheLine(1))
            Assert.True(Time.Now < until, "The line does not earn enough.");
    }
}
