namespace Marvoli.Driver;

/// <summary>Buys every floor and slot as soon as the money covers it.</summary>
internal sealed class Building(GameDriver game, Diary diary) : IChore
{
    /// <summary>The next slot of each built floor, and the next floor.</summary>
    public static IEnumerable<BuildOffer> Offers(InGameStage stage) => stage.GetFacilities().OfType<InGameFacility>()
        .Where(floor => floor.IsOpen)
        .Select(BuildOffer? (floor) => SlotOffer.Next(floor.FacilityIndex, floor.FacilityFloor))
        .Append(FloorOffer.Next())
        .OfType<BuildOffer>();

    public bool TryDo()
    {
        if (Offers(game.Stage).FirstOrDefault(offer => offer.CanBuy) is not { } affordable || !game.TryTap(ButtonFor(affordable)))
            return false;

        diary.NoteProgress();
        return true;
    }

    private Node? ButtonFor(BuildOffer offer) => offer is FloorOffer
        ? game.Stage.GetFacilityEmpty.GetAddUIBtnTrans
        : (game.Stage.GetFacilityByIdx(offer.Row.facility_idx) as InGameFacility)?.AddSlot?.PlusBtn;
}
