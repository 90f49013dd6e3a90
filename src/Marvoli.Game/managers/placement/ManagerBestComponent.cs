/*
 * Shows one picture in two looks, lit with a tick or grey without, which Init sets together from a
 * single flag.
 */
namespace Marvoli.Game;

/// <summary>An icon that lights up and gets a tick.</summary>
public sealed class ManagerBestComponent : Node
{
    private readonly Box plate;
    private readonly Image propertyIcon;
    private readonly Node completeCheck;

    public ManagerBestComponent() => this.Sized(68).With(
        plate = ManagerKit.Medal(out propertyIcon, 68),
        completeCheck = Kit.Icon("Icon_Check", 34).Pin(Anchors.BottomRight, -8, 8));

    public void Init(Sprite? property, bool checkActive)
    {
        // A null sprite leaves the icon without a picture, but the plate and the tick still follow
        // the flag.
        propertyIcon.Sprite = property;
        propertyIcon.Grey = !checkActive;
        completeCheck.Active = checkActive;
        plate.Color = Config.GetImageColor(checkActive ? "Image_Synergy_Enable" : "Image_Synergy_Disable");
    }
}
