using System.Globalization;

namespace Marvoli.Game;

/// <summary>Unveils a new floor or slot, and compares the line before and after it.</summary>
[UIPath("UI/Popup/PopupNewFacility")]
public sealed partial class PopupNewFacility : UIBase
{
    public enum PopupType { FacilityOpen, Slot }

    /// <summary>What it unveils is bought as it closes. A lesson that waits for its button closes it itself.</summary>
    protected internal override bool SettlesOnClose => !Sys.Tutorial.IsActive();

    /// <summary>Unveils what is on offer. It is paid for and built when the popup closes.</summary>
    public static void Open(BuildOffer offer)
    {
        var (type, slots) = offer is SlotOffer slot ? (PopupType.Slot, slot.SlotCount) : (PopupType.FacilityOpen, 0);
        Sys.UI.OpenUI<PopupNewFacility>(popup => popup.SetData(type, offer.Row.facility_floor, slots), offer.Buy);
    }

    /// <param name="facilityOrder">The floor that is built, or that gets the slot.</param>
    /// <param name="failitySlotIdx">For a slot, how many the facility had before.</param>
    public void SetData(PopupType type, int facilityOrder, int failitySlotIdx)
    {
        comparison.Active = false;
        heading.Saying(type == PopupType.Slot ? "str_field_new_slot" : "str_field_new_floor");
        if (Sys.Data.StageData.FloorRow(facilityOrder) is not { } row || FieldLook.Basic(row.facility_idx) is not { } basic)
            return;

        if (type == PopupType.Slot)
            ShowSlot(row, SlotBrochure.Of(basic, failitySlotIdx));
        else
            ShowFloor(row, basic);
    }

    private static (Sprite?, string) ToyAfter(FacilityStageData row) =>
        (Config.GetProductImg(row.resource_doll),
            Utility.CalculateMoneyToString(ProjectUtility.GetFacilityObjectValueSum(row.facility_floor)));

    private void ShowFloor(FacilityStageData row, FacilityBasicData basic)
    {
        Present(Config.GetFacillityImg(basic.resource_facility_image), Localize.Get(basic.name), Localize.Get(basic.desc));
        if (Sys.Data.StageData.FloorRow(row.facility_floor - 1) is { } previous)
            Compare("str_field_toy_value", ToyAfter(previous), ToyAfter(row), FieldLook.Money);
    }

    private void ShowSlot(FacilityStageData row, SlotBrochure slot)
    {
        Present(slot.Picture, slot.Name, slot.Description);
        var (caption, picture, prefix) = slot.IsTime
            ? ("str_field_cycle_seconds", Config.GetCommonImg("Icon_Clock"), "")
            : ("str_field_toys_at_once", Config.GetProductImg(row.resource_doll), "X");
        Compare(caption, Figure(slot.Before), Figure(slot.After));

        (Sprite?, string) Figure(float value) => (picture, prefix + value.ToString(CultureInfo.InvariantCulture));
    }

    private void Present(Sprite? picture, string name, string description)
    {
        showcase.Sprite = picture;
        textName.Text = name;
        textDesc.Text = description;
    }

    private void Compare(string captionKey, (Sprite?, string) before, (Sprite?, string) after, Sprite? unit = null)
    {
        comparison.Active = true;
        textCaption.Saying(captionKey);
        (imgBefore.Sprite, TextBefore.Text) = before;
        (imgAfter.Sprite, TextAfter.Text) = after;
        foreach (var icon in unitIcons)
            (icon.Sprite, icon.Active) = (unit, unit is not null);
    }
}
