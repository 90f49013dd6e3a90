namespace Marvoli.Game;

public partial class InGameFacility
{
    // The origin is the middle of the row of machines. The widget and the seats stand behind that row.
    private const float RowAboveBelt = 183;
    private const float WidgetX = 178;
    private const float WidgetY = 205;
    private const float SeatsX = 238;
    private const float SeatsY = 140;
    private const float SeatPitch = 106;

    public InGameFacility(int facilityIdx, int floor)
    {
        var basic = Tables.Get<FacilityBasic>()[facilityIdx];
        int side = LineGeometry.EntrySide(floor);
        Position = new Vector2(0, LineGeometry.BeltY(floor) + RowAboveBelt);
        slots = [.. Enumerable.Range(0, Config.Slot_MAX)
            .Select(slot => new InGameSlot(basic, slot).At(LineGeometry.SlotStop(floor, slot).X, 0))];
        this.With([Mat(RoomTheme.Current.MatColor(MachineStyle.Of(facilityIdx).Mat)), .. slots]);
        facilityUITrans.At(-side * WidgetX, WidgetY);
        PlaceSeats(side * SeatsX, SeatsY, side * SeatPitch, LineArt.Picture("Supplies_3"));
        if (floor == 1)
            slots[0].Spot.AsTutorialTarget(TutorialIdent.FacilityFirst_Slot);
    }

    /// <summary>A felt mat with a stitched hem, which makes the floor read as one thing.</summary>
    private static Box Mat(Color color) =>
        new Box(color, 44) { OutlineColor = color.Darken(0.14f), OutlineWidth = 5 }
            .Sized(880, 500).At(0, 70).Sorted(LineOrder.Mat)
            .With(new Box(Color.Clear, 32) { OutlineColor = Color.White.WithAlpha(0.8f), OutlineWidth = 4, Dash = 14 }.Fill(14));
}
