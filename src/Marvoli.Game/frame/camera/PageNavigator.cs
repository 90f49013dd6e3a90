namespace Marvoli.Game;

/// <summary>The arrow towards a waiting facility that is out of sight. Tapping it takes the camera there.</summary>
[UIPath("UI/Page/PageNavigator")]
public sealed partial class PageNavigator : UIBase
{
    // The arrow shows once the target has left this share of the view.
    private const float InSightShare = 0.7f;

    // Where the arrow may stand, from the middle of the screen: clear of the HUD.
    private static readonly Rect Bounds = Rect.Between(Screen.Size * -0.3f, Screen.Size * new Vector2(0.3f, 0.2f));

    private NavigatorSystem.NaviData? target;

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

    private void PointAt(Vector2 point)
    {
        bg.Rotation = float.RadiansToDegrees(MathF.Atan2(point.Y, point.X)) - 90;
        if (Math.Abs(point.X) > Bounds.Right)
            point *= Bounds.Right / Math.Abs(point.X);
        naviBtn.Position = Vector2.Clamp(point, Bounds.Min, Bounds.Max);
    }
}
