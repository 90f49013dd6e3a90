namespace Marvoli.Engine;

/// <summary>Pages side by side, each as wide as the view, that come to rest on a whole page.</summary>
public class PageView() : ScrollView(Axis.X, new Row(0))
{
    /// <summary>How many seconds of the release speed count towards choosing the page.</summary>
    private const float Flick = 0.25f;

    public event Action<int>? PageChanged;

    public int Page { get; private set; }
    public int PageCount => Content.Children.Count;

    public T AddPage<T>(T page) where T : Node
    {
        Content.Add(new Sheet(this).FillHeight()).Add(page);
        return page;
    }

    public void GoToPage(int page, float seconds = 0.35f)
    {
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (seconds > 0)
            ScrollTo(page * Width, seconds);
        else
            Scroll = page * Width;

        if (page == Page)
            return;

        Page = page;
        PageChanged?.Invoke(page);
    }

    public override void OnDragEnd()
    {
        base.OnDragEnd();
        GoToPage(Math.Clamp((int)MathF.Round((Scroll + Velocity * Flick) / Width), Page - 1, Page + 1));
    }

    public override bool OnWheel(float notches)
    {
        GoToPage(Page - Math.Sign(notches));
        return true;
    }

    private sealed class Sheet(PageView view) : Node
    {
        protected override float NaturalWidth => view.Width;
    }
}
