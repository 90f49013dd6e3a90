namespace Marvoli.Driver;

/// <summary>Taps the machines that wait for it, nearest first, and the coin in between while the line is not yet automatic.</summary>
internal sealed class Handwork(GameDriver game) : IChore
{
    private bool tappedCoin;

    public bool TryDo()
    {
        var manual = game.Stage.GetFacilities().FindAll(facility => facility is { IsOpen: true, Auto: false });
        if (manual.Count == 0)
            return false;

        var nearest = manual.SelectMany(SpotsOf).Where(spot => spot.Waiting)
            .MinBy(spot => Math.Abs(spot.ScreenPosition.Y - Screen.Center.Y));
        return nearest is null ? TapCoinEveryOtherTurn() : game.TryTap(nearest);
    }

    private static IEnumerable<WorkSpot> SpotsOf(InGameFacilityBase facility) => facility switch
    {
        InGameFacilityStart start => [start.Spot],
        InGameFacility floor => floor.Slots.Select(slot => slot.Spot),
        InGameFacilityEnd claw => [claw.Spot],
        _ => [],
    };

    private bool TapCoinEveryOtherTurn() => tappedCoin = !tappedCoin && game.TryClick(Sys.UI.GetUI<HUDBottom>()?.CoinBtn);
}
