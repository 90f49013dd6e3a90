namespace Marvoli.Game;

/// <summary>The arrow towards a waiting facility that is out of sight. Tapping it takes the camera there.</summary>
[UIPath("UI/Page/PageNavigator")]
public sealed partial class PageNavigator : UIBase
{
    // The arrow shows once the target has left this share of the view.
    private const float InSightShare = 0.7f;

    // The step by which the pin looks for a free spot.
    private const float SlideStep = 20;

    // Where the arrow may stand, from the middle of the screen: clear of the HUD.
    private static readonly Rect Bounds = Rect.Between(Screen.Size * -0.3f, Screen.Size * new Vector2(0.3f, 0.2f));

    // The pin with its glow, as far as it hides what lies under it.
    private static readonly Vector2 PinSize = new(150, 190);

    private NavigatorSystem.NaviData? target;

    /// <summary>The pin, which shows while its target is out of sight.</summary>
    public Button Pin => naviBtn;

    public void Change()
    {
        target = Sys.Navigator.GetFirstElement();
        if (target is not null && Tables.Get<FacilityBasic>().GetData(target.facilityIdx) is { } facility)
            icon.Sprite = Config.GetDynamicImg(facility.resource_facility_icon);
    }

    public void GotoNavi()
    {
        if (target is not null && Sys.Camera is { } camera)
            camera.PanTo(target.position.WorldPosition);
    }

    protected override void OnCreate()
    {
        naviBtn.OnClick(GotoNavi);
        Sys.Navigator.OnChangeList = Change;
        Change();
    }

    protected override void OnLateUpdate()
    {
        var cam = Camera.Main;
        naviBtn.Active = target is not null && Sys.Camera is not null && !Sys.Tutorial.IsActive()
            && !Rect.Around(cam.Position, cam.View.Size * InSightShare).Overlaps(target.collider.Bounds);
        if (naviBtn.Active)
            PointAt(target!.position.ScreenPosition - Screen.Center);
    }

    private void PointAt(Vector2 target)
    {
        var point = target;
        if (Math.Abs(point.X) > Bounds.Right)
            point *= Bounds.Right / Math.Abs(point.X);
        naviBtn.Position = ClearOfCards(Vector2.Clamp(point, Bounds.Min, Bounds.Max));

        // From where the pin stands, which a card may have pushed aside.
        var heading = target - naviBtn.Position;
        bg.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)) - 90;
    }

    /// <summary>
    /// Slides the pin along the edge where it stands, and if need be in from it, to the nearest spot where it covers no card
    /// of the play field, since the name or the price under it may be just what the player needs. With no such spot it stays.
    /// </summary>
    private static Vector2 ClearOfCards(Vector2 spot)
    {
        var cards = HudCover.FieldCards().ToList();
        bool IsClear(Vector2 at) => at == Vector2.Clamp(at, Bounds.Min, Bounds.Max)
            && !cards.Exists(card => card.Overlaps(Rect.Around(Screen.Center + at, PinSize)));
        if (IsClear(spot))
            return spot;

        // On the top or bottom edge the pin moves sideways, on a side it moves up or down; and then towards the middle.
        bool onSide = Math.Abs(spot.X) >= Bounds.Right - 1;
        Vector2 along = onSide ? Vector2.UnitY : Vector2.UnitX;
        Vector2 inwards = onSide ? new Vector2(-Math.Sign(spot.X), 0) : new Vector2(0, -Math.Sign(spot.Y));
        for (float depth = 0; depth <= Screen.Width / 2f; depth += SlideStep)
        {
            for (float shift = 0; shift <= Bounds.Height; shift += SlideStep)
            {
                foreach (var candidate in (ReadOnlySpan<Vector2>)[spot + inwards * depth + along * shift, spot + inwards * depth - along * shift])
                {
                    if (IsClear(candidate))
                        return candidate;
                }
            }
        }

        return spot;
    }
}
