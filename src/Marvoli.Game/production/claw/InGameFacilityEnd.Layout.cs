/*
 * Assembles the facility's parts in the constructor: cabinet, work spot, kiosks, payout text and
 * seats. Cabinet and Kiosks have initializers and so exist before the constructor's body uses
 * them, whereas Spot is made there because it needs the cabinet's nodes and Play.
 */
namespace Marvoli.Game;

public sealed partial class InGameFacilityEnd
{
    /// <param name="gapToKiosks">Room to leave between the cabinet and the kiosks below it.</param>
    public InGameFacilityEnd(float gapToKiosks)
    {
        Spot = new WorkSpot(new Vector2(780, 390), Cabinet.ArrowTrans, Cabinet.CoolTimeTrans, Play);
        Insert(0, Cabinet);
        // Half of each height plus the gap separates the centres of cabinet and kiosks, which
        // leaves exactly the gap between their edges.
        this.With(
            Spot.At(0, 85).AsTutorialTarget(TutorialIdent.FacilityEnd_Slot),
            Kiosks.At(0, -(ClawCabinet.CabinetHeight + KioskRow.RowHeight) / 2 - gapToKiosks),
            textEffect.Inactive());
        facilityUITrans.At(-136, -192);
        PlaceSeats(262, -268, pitch: 102, LineArt.Picture("Claw_Decal").At(-16, 24));
    }

    public ClawCabinet Cabinet { get; } = new();
    public KioskRow Kiosks { get; } = new();
    public WorkSpot Spot { get; }

    public Animator FeverAni => Kiosks.Fever.Animator;
    public Node FeverTrans => Kiosks.Fever;
    public Node HireTrans => Kiosks.Hire;
    public Node ExchangeTrans => Kiosks.Exchange;
}
