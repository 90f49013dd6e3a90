using System.Collections;

namespace Marvoli.Game;

/// <summary>A dust bunny on the workshop floor. A press picks it up, to be dragged into the collector.</summary>
public sealed class Dust : Node, IPressTarget
{
    private const float LiftedAlpha = 0.3f;
    private const int PlacingTries = 12;

    public Dust()
    {
        var bunny = Add(FeverArt.Rig("Dust"));
        var body = bunny["body"];
        bunny.Animator
            .Add("Show", new Clip(0.4f).Scale(bunny, (0, 0), (0.4, 1, Ease.OutBack)), next: "Idle")
            .Add("Idle", new Clip(Rng.Cosmetic.Range(1.6f, 2.6f), loop: true)
                .Squash(body, (0, 1), (0.15, 0.85), (0.3, 1.1), (0.55, 1), (0.65, 0.88), (0.8, 1))
                .MoveY(body, (0.15, 0), (0.38, 26, Ease.OutQuad), (0.6, 0, Ease.InQuad)));
        Size = bunny.Size;
        Order = LineOrder.AboveToys;
        AddComponent(new BoxCollider(Size));
    }

    /// <summary>Runs when the dust has been collected.</summary>
    public Action? OnDelete { get; set; }

    /// <summary>A random spot of the floor, if possible not under a widget, where nobody could pick a dust up.</summary>
    public static Vector2 FreeSpot(PanAndZoom camera)
    {
        const float Clearance = 40;

        var widgets = Sys.UI.WorldCanvas.GetAll<Node>().Where(node => node is { BlocksPointer: true, IsActive: true });
        var covered = widgets.Select(widget => widget.WorldRect.Inset(-Clearance)).ToList();
        covered.Add(Rect.Between(new(camera.boundMinX, LineGeometry.WallFoot), new(camera.boundMaxX, camera.boundMaxY)));
        var spot = camera.RandomPointInBounds();
        for (int tries = 1; tries < PlacingTries && covered.Exists(area => area.Contains(spot)); tries++)
            spot = camera.RandomPointInBounds();
        return spot;
    }

    public void Pressd()
    {
        SoundPlayer.Instance.PlaySound("pick");
        StartRoutine(FadeWhileHeld());
        Sys.UI.OpenUI<PageFever>(page => page.AddDeleteListener(OnDelete));
    }

    public void Delete()
    {
        var collected = OnDelete;
        OnDelete = null;
        collected?.Invoke();
    }

    protected override void OnEnable() => Alpha = 1;

    private IEnumerator FadeWhileHeld()
    {
        Alpha = LiftedAlpha;
        yield return Wait.Until(() => !Input.PointerHeld);
        Alpha = 1;
    }
}
