namespace Marvoli.Game;

/// <summary>
/// A view that shows over everything, takes no input, and hides by itself. It keeps clear of the dialogs on the screen,
/// and where they leave no room, of their titles.
/// </summary>
public abstract class Toast : UIBase
{
    private const float Clearance = 24;
    private const float ScreenMargin = 40;
    private const float GlideRate = 14;

    /// <summary>How often the toast looks where the dialogs are: it goes through all the views.</summary>
    private const float LookSeconds = 0.1f;

    private Routine? stay;
    private float? homeY;
    private float targetY;
    private float lookIn;
    private bool isPlaced;

    public override UIBaseType UIType => UIBaseType.Top;

    public override void Show()
    {
        base.Show();
        isPlaced = false;
    }

    /// <summary>Hides after a while. A toast that is showing already starts its stay again.</summary>
    protected void StayFor(float seconds)
    {
        stay?.Stop();
        stay = After(seconds, Hide);
    }

    protected override void OnLateUpdate()
    {
        homeY ??= Body.Position.Y;
        if (!isPlaced || (lookIn -= Time.RealDelta) <= 0)
        {
            lookIn = LookSeconds;
            targetY = RestingY(homeY.Value);
        }
        float glide = isPlaced ? 1 - MathF.Exp(-GlideRate * Time.RealDelta) : 1;
        Body.Position = Body.Position with { Y = float.Lerp(Body.Position.Y, targetY, glide) };
        isPlaced = true;
    }

    /// <summary>Its own place, above the middle of the screen, unless a dialog stands there.</summary>
    private float RestingY(float home)
    {
        var dialogs = Sys.Root.MainCanvas.GetAll<IDialogPanel>().Where(dialog => dialog.IsUp).ToList();
        if (dialogs.Count == 0)
            return home;

        return NearestClearOf([.. dialogs.Select(dialog => dialog.Area)], home)
            ?? NearestClearOf([.. dialogs.Select(dialog => dialog.TitleArea)], home)
            ?? home;
    }

    /// <summary>The height nearest home, on the screen, where the toast covers none of the areas: home, or beside one.</summary>
    private float? NearestClearOf(List<Rect> areas, float home)
    {
        var size = Body.Size;
        float half = size.Y / 2;
        Rect At(float y) => Rect.Around(Screen.Center + new Vector2(0, y), size);
        bool IsClear(float y) =>
            At(y) is var rect && rect.Bottom >= ScreenMargin && rect.Top <= Screen.Height - ScreenMargin
            && !areas.Exists(rect.Overlaps);

        IEnumerable<float> beside = areas.SelectMany(area => new[] { area.Top + Clearance + half, area.Bottom - Clearance - half });
        return beside.Select(y => y - Screen.Center.Y).Prepend(home).Where(IsClear)
            .OrderBy(y => Math.Abs(y - home)).Select(y => (float?)y).FirstOrDefault();
    }
}
