/*
 * Presents the next slot of the facility given to SetFacilityFloor, and switches that facility's
 * slot notification off on hiding.
 */
namespace Marvoli.Game;

/// <summary>The sheet for the next slot of a facility.</summary>
[UIPath("UI/Popup/PopupBottomSlot")]
public sealed class PopupBottomSlot : BuildSheet
{
    private int facilityIdx;

    protected override string HeadingKey => "str_field_next_slot";
    protected override string BuyKey => "str_field_buy";

    public void SetFacilityFloor(int facilityIdx, int floor)
    {
        // Kept for Hide, which needs it to name the notification; ShowNextSlot looks up the same
        // one for the buy badge.
        this.facilityIdx = facilityIdx;
        var brochure = Panel.ShowNextSlot(facilityIdx, floor);
        Present(brochure?.Picture, brochure?.Name ?? "", brochure?.Description ?? "");
    }

    public override void Hide()
    {
        base.Hide();
        Sys.Badges.ChangeOnceNotification(NotificationCategory.SlotAddOnce, false, facilityIdx);
    }
}
