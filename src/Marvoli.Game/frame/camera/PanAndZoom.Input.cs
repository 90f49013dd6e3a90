namespace Marvoli.Game;

// The pointer over the play field: a drag that glides on, a tap for the object beneath it, and the wheel.
public sealed partial class PanAndZoom
{
    private const float MaxDistanceForTap = 40;
    private const float MaxDurationForTap = 0.4f;
    private const float GlideShare = 0.5f;
    private const float GlideBraking = 300 * Camera.Unit;
    private const float GlideTopSpeed = 60 * Camera.Unit;
    private const float BrakeOnsetSeconds = 0.5f;
    private const float WheelStep = 180;
    private const float WheelEasing = 16;

    // How hard the glide brakes, from top speed (0) to standing still (1).
    private static readonly (float Time, float Value, float Slope)[] AutoScrollDampCurve =
        [(0, 1, 0), (0.7f, 0.9f, -0.5f), (1, 0.01f, -0.85f)];

    private Vector2 pressStart;
    private Vector2 pressLast;
    private double pressStartTime;
    private double timeRealDragStop;
    private Vector2 glideVelocity;
    private float wheelTravel;

    /// <summary>Accepts presses over UI and during a focus move too, and delivers no taps.</summary>
    public bool ignoreUI { get; set; }

    public bool isTouching { get; private set; }

    private bool IsFieldFree => !focusing && !Input.PointerOverUI;

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
            BeginPress();
        if (isTouching)
            FollowPointer();
        if (Input.Wheel != 0 && controlCamera && !focusing && !follow)
            wheelTravel += Input.Wheel * WheelStep / cam.Zoom;
        Brake();
    }

    private static float Damping(float time)
    {
        int segment = time < AutoScrollDampCurve[1].Time ? 0 : 1;
        var (from, to) = (AutoScrollDampCurve[segment], AutoScrollDampCurve[segment + 1]);
        float span = to.Time - from.Time, t = (time - from.Time) / span, rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * rest * (from.Slope * rest - to.Slope * t);
    }

    private T? ObjectUnderPointer<T>() where T : class => Scene.Current.ColliderAt<T>(cam.ScreenToWorld(Input.Pointer));

    private void BeginPress()
    {
        if (!ignoreUI && !IsFieldFree)
            return;

        if (!ignoreUI && ObjectUnderPointer<IPressTarget>() is { } target)
        {
            target.Pressd();
            return;
        }

        StopGlide();
        pressStart = pressLast = Input.Pointer;
        pressStartTime = Time.Now;
        isTouching = true;
    }

    private void FollowPointer()
    {
        if (controlCamera)
            cam.Position -= (Input.Pointer - pressLast) / cam.Zoom;
        pressLast = Input.Pointer;

        // A hold also ends, without a release, when the window loses the focus.
        isTouching = Input.PointerHeld;
        if (Input.PointerReleased)
            Release();
    }

    private void Release()
    {
        timeRealDragStop = Time.Real;
        glideVelocity = camVelocity * GlideShare;

        bool isTap = Time.Now - pressStartTime <= MaxDurationForTap
            && Vector2.Distance(pressStart, pressLast) <= MaxDistanceForTap;
        if (isTap && !ignoreUI && IsFieldFree && ObjectUnderPointer<ClickCallback>() is { } target)
            target.Click(target.Tag);
    }

    private void Brake()
    {
        float speed = glideVelocity.Length();
        if (speed == 0)
            return;

        float onset = Math.Min(1, (float)(Time.Real - timeRealDragStop) / BrakeOnsetSeconds);
        float loss = onset * GlideBraking * Time.Delta * Damping(Math.Max(0, 1 - speed / GlideTopSpeed));
        glideVelocity *= Math.Max(0, 1 - loss / speed);
    }

    private void Drift()
    {
        float wheelStep = wheelTravel * (1 - MathF.Exp(-WheelEasing * Time.Delta));
        wheelTravel -= wheelStep;
        cam.Position += glideVelocity * Time.Delta + new Vector2(0, wheelStep);
    }

    private void StopGlide() => (glideVelocity, wheelTravel) = (Vector2.Zero, 0);
}
