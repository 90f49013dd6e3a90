/*
 * Offers a facility's next slot in a dialog, leaving the price, the gate and the buy button to an
 * OfferPanel that hides this popup as its owner.
 */
namespace Marvoli.Game;

/// <summary>The dialog behind the add-slot button of a facility: what the next slot asks for, its price, and the buy button.</summary>
[UIPath("UI/Popup/PopupBuilding")]
public sealed class PopupBuilding : UIBase
{
    private Image slotImg = null!;
    private Label textName = null!, textDesc = null!;
    private int facilityIdx;

    public OfferPanel Panel { get; private set; } = null!;

    public void SetFacilityFloor(int facilityIdx, int floor)
    {
        this.facilityIdx = facilityIdx;
        var brochure = Panel.ShowNextSlot(facilityIdx, floor);
        // A null brochure means no further slot on offer or no basic data; the facility's own icon
        // and name then stand in, and the description is empty.
        slotImg.Sprite = brochure?.Picture ?? FieldLook.IconOf(facilityIdx);
        textName.Text = brochure?.Name ?? FieldLook.NameOf(facilityIdx);
        textDesc.Text = brochure?.Description ?? "";
    }

    public override void Hide()
    {
        base.Hide();
        // Goes by the facility of the latest SetFacilityFloor, bought or not.
        Sys.Badges.ChangeOnceNotification(NotificationCategory.SlotAddOnce, false, facilityIdx);
    }

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_field_next_slot",
            slotImg = Kit.Icon(size: 280),
            new Column(8, textName = Kit.Text("", 48).NoWiderThan(780), textDesc = Kit.Body("", 34)).FillWidth(),
            Panel = new OfferPanel(this, theme, "str_field_buy"))
        .Closable(out closeBtn);
}
