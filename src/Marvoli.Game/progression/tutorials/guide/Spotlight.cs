namespace Marvoli.Game;

/// <summary>Dims the screen around a hole, which stays on its target however the camera or a list moves.</summary>
public sealed class Spotlight : TutorialProp
{
    private const float HoleRadius = 44;
    private const float RimWidth = 8;
    private const float FadeSeconds = 0.2f;
    private const float GlideSeconds = 0.3f;
    private const float PulseSeconds = 1.2f;
    private const float PulseReach = 26;

    private static readonly Color Dim = Palette.Night.WithAlpha(0.62f);

    private Node? target;
    private float padding;
    private Rect? glideFrom;
    private double aimedAt;
    private double shownAt;

    public Spotlight() => this.Fill();

    /// <summary>The lit part of the screen. Without a target all of it is dim.</summary>
    public Rect? Hole =>
        target is { IsDestroyed: false } ? HoleOver(target, padding).Intersect(Screen.Rect.Inset(RimWidth / 2)) : null;

    /// <summary>A node's place on the screen, grown by a factor. In the play field its collider counts, if it has one.</summary>
    public static Rect HoleOver(Node node, float padding)
    {
        var area = node.InWorld && node.Get<BoxCollider>() is { Bounds: var bounds }
            ? Rect.Around(Camera.Main.WorldToScreen(bounds.Center), bounds.Size * Camera.Main.Zoom)
            : node.ScreenRect;
        return Rect.Around(area.Center, area.Size * padding);
    }

    public void Aim(Node? node, float paddingValue = 1)
    {
        if (node != target)
            (glideFrom, aimedAt) = (Hole, Time.Real);
        (target, padding) = (node, paddingValue);
    }

    protected override void OnShown(bool isEntrance)
    {
        if (isEntrance)
            (target, glideFrom, shownAt) = (null, null, Time.Real);
    }

    protected override void Draw(Painter painter)
    {
        float strength = Progress(shownAt, FadeSeconds);
        var dim = Dim.WithAlpha(Dim.A * strength);
        if (Hole is not { } wanted)
        {
            painter.Fill(LocalRect, dim);
            return;
        }

        var from = glideFrom ?? wanted.Inset(-Screen.Width / 5f);
        float glide = Ease.OutCubic.Apply(Progress(aimedAt, GlideSeconds));
        var hole = Rect.Between(
            ScreenToLocal(Vector2.Lerp(from.Min, wanted.Min, glide)), ScreenToLocal(Vector2.Lerp(from.Max, wanted.Max, glide)));
        float radius = Math.Min(HoleRadius, Math.Min(hole.Width, hole.Height) / 2);
        float pulse = (float)((Time.Real - aimedAt) / PulseSeconds % 1), reach = pulse * PulseReach;

        painter.FillAround(LocalRect, hole, radius, dim);
        painter.Outline(hole.Inset(-reach), Palette.Butter.WithAlpha((1 - pulse) * 0.7f * strength), RimWidth, radius + reach);
        painter.Outline(hole, Palette.Gold.WithAlpha(strength), RimWidth, radius);
    }

    private static float Progress(double since, float seconds) => Math.Min(1, (float)(Time.Real - since) / seconds);
}
