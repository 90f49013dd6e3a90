namespace Marvoli.Game;

/// <summary>
/// Drives the play field's camera: it keeps the view inside the stage, and can focus on a point or follow an object.
/// Bounds and sizes are in pixels. The camera starts at this node's position.
/// </summary>
public sealed partial class PanAndZoom : Node
{
    public const float DefaultFocusSize = 15 * Camera.Unit;

    private const float DefaultBound = 150 * Camera.Unit;
    private const float SizeMargin = 0.001f;

    /// <summary>The share of the view, about its middle, that the bars leave clear.</summary>
    private const float InSightShare = 0.7f;

    private Node? followTrans;
    private Vector2 focusOriginPos;
    private Vector2 focusTargetPos;
    private float focusOriginCameraSize;
    private float focusSize;
    private float focusDeltaTime;
    private Vector2 camVelocity;
    private Vector2 posLastFrame;

    public Camera cam { get; } = Camera.Main;

    /// <summary>Dragging moves the camera, and the bounds apply.</summary>
    public bool controlCamera { get; set; } = true;

    public bool useBounds { get; set; } = true;
    public float boundMinX { get; set; } = -DefaultBound;
    public float boundMaxX { get; set; } = DefaultBound;
    public float boundMinY { get; set; } = -DefaultBound;
    public float boundMaxY { get; set; } = DefaultBound;
    public float focusMoveDuration { get; set; } = 2;

    /// <summary>The size of the overview.</summary>
    public float zoomOutSize { get; private set; } = Camera.DefaultSize;

    public bool focusing { get; private set; }
    public bool follow => followTrans is { IsDestroyed: false };

    /// <summary>Runs once, when the next focus move ends.</summary>
    public Action? OnFoucusEnd { get; set; }

    private float FocusProgress =>
        focusDeltaTime >= focusMoveDuration ? 1 : Ease.OutQuart.Apply(focusDeltaTime / focusMoveDuration);

    private float LargestSize =>
        Math.Min((boundMaxY - boundMinY) / 2, (boundMaxX - boundMinX) * Screen.Height / (2 * Screen.Width)) - SizeMargin;

    public void FocusPosition(Vector2 worldPos, float _focusSize = DefaultFocusSize)
    {
        BeginMove(_focusSize);
        focusTargetPos = worldPos;
        focusing = true;
    }

    public void FocusPositionImmediately(Vector2 worldPos, float _focusSize = DefaultFocusSize)
    {
        StopGlide();
        cam.Size = _focusSize;
        cam.Position = posLastFrame = worldPos;
    }

    /// <summary>Whether a point lies well inside the view, clear of the bars at its edges.</summary>
    public bool Sees(Vector2 worldPos) => Rect.Around(cam.Position, cam.View.Size * InSightShare).Contains(worldPos);

    /// <summary>Moves to a point at the overview size.</summary>
    public void PanTo(Vector2 worldPos) => FocusPosition(worldPos, zoomOutSize);

    /// <summary>
    /// Glides up or down just far enough that an area of the screen lies inside <paramref name="clear"/>, as far as the
    /// bounds allow. Nothing moves while the camera is busy, or when the area is clear already.
    /// </summary>
    public void Reveal(Rect area, Rect clear)
    {
        float shift = area.Top > clear.Top ? area.Top - clear.Top : area.Bottom < clear.Bottom ? area.Bottom - clear.Bottom : 0;
        if (shift == 0 || focusing || follow)
            return;

        float worldPerPixel = cam.View.Size.Y / Screen.Height;
        FocusPosition(cam.Position + new Vector2(0, shift * worldPerPixel), cam.Size);
    }

    /// <summary>Goes back to the overview size where the camera stands.</summary>
    public void FocusOut() => PanTo(cam.Position);

    public void FollowCameraPos(Node worldTrans, float _focusSize = DefaultFocusSize)
    {
        BeginMove(_focusSize);
        followTrans = worldTrans;
    }

    public void EndFollow() => followTrans = null;

    /// <summary>A point of the stage that is well clear of its edges.</summary>
    public Vector2 RandomPointInBounds()
    {
        float marginX = 0.1f * (Math.Abs(boundMinX) + Math.Abs(boundMaxX));
        float marginY = 0.2f * (Math.Abs(boundMinY) + Math.Abs(boundMaxY));
        return new Vector2(
            Rng.Game.Range(boundMinX + marginX, boundMaxX - marginX),
            Rng.Game.Range(boundMinY + marginY, boundMaxY - marginY));
    }

    public Sprite TakeScreenShot(bool _blur = true) => Snapshot.OfWorld(_blur);

    protected override void OnCreate()
    {
        App.Current.Set(this);
        FocusPositionImmediately(Position, Camera.DefaultSize);
    }

    protected override void OnStart() => zoomOutSize = cam.Size = Math.Min(cam.Size, LargestSize);

    protected override void OnDestroy()
    {
        if (Sys.Camera == this)
            App.Current.Set<PanAndZoom>(null);
    }

    protected override void OnLateUpdate()
    {
        if (follow)
        {
            cam.Position = followTrans!.WorldPosition;
            EaseSize();
        }
        else if (focusing)
        {
            StepFocus();
        }
        else
        {
            Drift();
            KeepInBounds();
        }

        if (Time.Delta > 0)
            camVelocity = (cam.Position - posLastFrame) / Time.Delta;
        posLastFrame = cam.Position;
    }

    private void BeginMove(float size)
    {
        StopGlide();
        (followTrans, focusing) = (null, false);
        (focusOriginPos, focusOriginCameraSize) = (cam.Position, cam.Size);
        (focusSize, focusDeltaTime) = (size, 0);
    }

    private void EaseSize()
    {
        cam.Size = float.Lerp(focusOriginCameraSize, focusSize, FocusProgress);
        focusDeltaTime += Time.Delta;
    }

    private void StepFocus()
    {
        focusing = focusDeltaTime < focusMoveDuration;
        cam.Position = Vector2.Lerp(focusOriginPos, focusTargetPos, FocusProgress);
        EaseSize();
        KeepInBounds();
        if (focusing)
            return;

        StopGlide();
        var callback = OnFoucusEnd;
        OnFoucusEnd = null;
        callback?.Invoke();
    }

    private void KeepInBounds()
    {
        if (!controlCamera || !useBounds)
            return;

        cam.Size = Math.Min(cam.Size, LargestSize);
        var half = cam.View.Size / 2;
        cam.Position = Vector2.Clamp(
            cam.Position, new Vector2(boundMinX, boundMinY) + half, new Vector2(boundMaxX, boundMaxY) - half);
    }
}
