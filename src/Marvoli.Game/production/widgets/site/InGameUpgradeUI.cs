/*
 * Set ties the button and its notification badge to one facility, and a tap pans the camera there
 * and opens that facility's slot sheet.
 */
namespace Marvoli.Game;

/// <summary>A floating button that opens the slot sheet of its facility.</summary>
[UIPath("UI/InGame/UpgradeUI")]
public sealed class InGameUpgradeUI : InGameFloatingUI
{
    /// <summary>
    /// The badge needs a facility index, which is known only in Set, so its registration is left to
    /// the Init call there.
    /// </summary>
    private readonly GameNotificationRegister register = new(NotificationCategory.SlotAddOnce, awakeRegit: false);
    private int facilityIndex;

    public InGameUpgradeUI() =>
        Add(Kit.IconButton(Palette.Go, "Icon_Plus").OnClick(OnClickBtn).With(register.Pin(Anchors.TopRight, -8, -8)));

    public void Set(int facilityIdx)
    {
        facilityIndex = facilityIdx;
        register.Init(facilityIdx);
    }

    public void OnClickBtn()
    {
        if (ProjectUtility.RunningStage?.GetFacilityByIdx(facilityIndex) is not { } view || Sys.Camera is not { } camera)
            return;

        camera.PanTo(view.WorldPosition);
        Sys.UI.OpenUI<PopupBottomSlot>(sheet => sheet.SetFacilityFloor(facilityIndex, view.FacilityFloor));
    }
}
