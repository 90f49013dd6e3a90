namespace Marvoli.Game;

/// <summary>Shows how a dust is dragged into the collector. The first attempt counts, wherever it ends.</summary>
public sealed class TutorialEntityDragDust : TutorialEntity
{
    private const float HintSeconds = 1;
    private const float HintPause = 0.4f;

    private PageFever? pageFever;

    /// <summary>The way that the hint shows, on the screen, once the page is up.</summary>
    public (Vector2 From, Vector2 To)? Route { get; private set; }

    protected override bool EndsByThePlayer => true;

    public override void StartEntity()
    {
        base.StartEntity();
        if (Sys.Tutorial.GetTarget(TutorialIdent.IngameDust) is Dust dust)
            Sys.UI.OpenUI<PageFever>(page => Begin(page, dust), OnClose: () => Finish(dust));
        else
            Done();
    }

    /// <summary>A page that a skip left in tutorial mode would keep the pointer from the play field.</summary>
    protected override void OnDestroy() => pageFever?.Hide();

    private void Begin(PageFever page, Dust dust)
    {
        pageFever = page;
        page.TutorialMode(true);
        Route = (dust.ScreenPosition, page.CollectorRect.ScreenRect.Center);
        if (IsDestroyed)
            page.Hide();
        else if (activeList is [var hint, ..])
            Demonstrate(hint, Route.Value.From, Route.Value.To);
    }

    private void Demonstrate(Node hint, Vector2 from, Vector2 to) => this.Sequence()
        .Append(this.Animate(
            HintSeconds,
            way => (hint.ScreenPosition, hint.Alpha) = (Vector2.Lerp(from, to, way), float.Lerp(0.7f, 1, way)),
            Ease.OutQuad))
        .Wait(HintPause)
        .Call(() => Demonstrate(hint, from, to));

    private void Finish(Dust dust)
    {
        dust.Delete();
        Done();
        pageFever?.TutorialMode(false);
        pageFever = null;
    }
}
