namespace Marvoli.Game;

/// <summary>The one big arrow with which shortcuts point at something for a few seconds.</summary>
[UIPath("UI/InGame/FocusArrow")]
public sealed class InGameFocusArrow : InGameFloatingUI
{
    private const float HideTime = 3;

    /// <summary>The tip stays this far above the target, clear of a button's text.</summary>
    private const float Clearance = 40;

    private float deltaTime;

    public InGameFocusArrow() => Add(InGameArrow.Bouncing("Field_FocusArrow", height: 36).At(0, Clearance));

    /// <summary>Takes the camera to a point of the play field and points at it.</summary>
    public static void PointAt(Vector2 worldPosition)
    {
        Sys.Camera?.PanTo(worldPosition);
        ShowAt(worldPosition);
    }

    public static void ShowAt(Vector2 worldPosition) => Sys.UI.LoadFloatingUI<InGameFocusArrow>(arrow =>
    {
        arrow.Show();
        arrow.WorldPosition = worldPosition;
    }, caching: true);

    public static void HideShared() => Sys.UI.GetFloatingUI<InGameFocusArrow>()?.Hide();

    public void Show()
    {
        deltaTime = 0;
        Active = true;
    }

    public void Hide() => Active = false;

    protected override void OnUpdate()
    {
        if (deltaTime > HideTime)
            Hide();
        deltaTime += Time.Delta;
    }
}
