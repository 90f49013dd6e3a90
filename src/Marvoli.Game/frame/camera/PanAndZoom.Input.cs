/*
 * Pointer input is gathered in OnUpdate and partly spent later in the frame. A held pointer shifts
 * the camera directly, while a release leaves cameraScrollVelocity and the wheel adds to
 * wheelTravel. OnLateUpdate calls Drift to apply both, then the bounds, but only while no follow
 * or focus move runs. StopGlide clears both stores when a press or camera move begins.
 */
namespace Marvoli.Game;

// The pointer over the play field: a drag that glides on, a tap for the object beneath it, and the wheel.
public sealed partial class PanAndZoom
{
    private const float GlideShare = 0.5f;
    private const float GlideBraking = 300 * Camera.Unit;
    private const float GlideTopSpeed = 60 * Camera.Unit;
    private const float BrakeOnsetSeconds = 0.5f;
    private const float WheelStep = 180;
    private const float WheelEasing = 16;

    // How hard the glide brakes, from top speed (0) to standing still (1).
    private static readonly (float Time, float Value, float Slope)[] autoScrollDampCurve =
        [(0, 1, 0), (0.7f, 0.9f, -0.5f), (1, 0.01f, -0.85f)];

    private Vector2 touch0StartPosition;
    private Vector2 touch0LastPosition;
    private double touch0StartTime;
    private double timeRealDragStop;
    private Vector2 cameraScrollVelocity;
    private float wheelTravel;

    public float maxDistanceForTap { get; set; } = 40;
    public float maxDurationForTap { get; set; } = 0.4f;

    /// <summary>Off, the camera takes no notice of presses or the wheel.</summary>
    public bool useMouse { get; set; } = true;

    /// <summary>Accepts presses over UI and during a focus move too, and delivers no taps.</summary>
    public bool ignoreUI { get; set; }

    public bool isTouching { get; private set; }

    /// <summary>The field glides on after a drag.</summary>
    public bool moving => cameraScrollVelocity != Vector2.Zero;

    private bool IsFieldFree => !focusing && !Input.PointerOverUI;

    protected override void OnUpdate()
    {
        if (useMouse && Input.PointerPressed)
            BeginPress();
        if (isTouching)
            FollowPointer();
        // Drift does not run during a focus move or follow, so travel taken then would pile up and
        // jump out afterwards.
        if (useMouse && Input.Wheel != 0 && controlCamera && !focusing && !follow)
            wheelTravel += Input.Wheel * WheelStep / cam.Zoom;
        Brake();
    }

    /// <summary>
    /// Cubic Hermite interpolation between two neighbouring keys, with slopes scaled by the span.
    /// At 0.35, t is 0.5: the blend gives 0.95 and the slopes add 0.04375, so 0.99375.
    /// </summary>
    private static float Damping(float time)
    {
        int segment = time < autoScrollDampCurve[1].Time ? 0 : 1;
        var (from, to) = (autoScrollDampCurve[segment], autoScrollDampCurve[segment + 1]);
        float span = to.Time - from.Time, t = (time - from.Time) / span, rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * rest * (from.Slope * rest - to.Slope * t);
    }

    private T? ObjectUnderPointer<T>() where T : class => Scene.Current.ColliderAt<T>(cam.ScreenToWorld(Input.Pointer));

    private void BeginPress()
    {
        if (!ignoreUI && !IsFieldFree)
            return;

        // The target acts at once, and isTouching stays false, so neither a drag nor a click
        // follows from this press.
        if (!ignoreUI && ObjectUnderPointer<IPressTarget>() is { } target)
        {
            target.Pressd();
            return;
        }

        StopGlide();
        touch0StartPosition = touch0LastPosition = Input.Pointer;
        touch0StartTime = Time.Now;
        isTouching = true;
    }

    private void FollowPointer()
    {
        if (controlCamera)
            cam.Position -= (Input.Pointer - touch0LastPosition) / cam.Zoom;
        touch0LastPosition = Input.Pointer;

        // A hold also ends, without a release, when the window loses the focus.
        isTouching = Input.PointerHeld;
        if (Input.PointerReleased)
            Release();
    }

    private void Release()
    {
        timeRealDragStop = Time.Real;
        // Negated because Drift subtracts it: the camera keeps its direction, at half the speed of
        // its last frame.
        cameraScrollVelocity = -camVelocity * GlideShare;

        bool isTap = Time.Now - touch0StartTime <= maxDurationForTap
            && Vector2.Distance(touch0StartPosition, touch0LastPosition) <= maxDistanceForTap;
        if (isTap && !ignoreUI && IsFieldFree && ObjectUnderPointer<ClickCallback>() is { } target)
            target.Click(target.Tag);
    }

    private void Brake()
    {
        float speed = cameraScrollVelocity.Length();
        if (speed == 0)
            return;

        // Braking sets in gradually: 0.25 seconds after the release it has half its strength.
        float onset = Math.Min(1, (float)(Time.Real - timeRealDragStop) / BrakeOnsetSeconds);
        float loss = onset * GlideBraking * Time.Delta * Damping(Math.Max(0, 1 - speed / GlideTopSpeed));
        // The floor of 0 stops the glide exactly when the loss exceeds the speed, instead of
        // reversing it.
        cameraScrollVelocity *= Math.Max(0, 1 - loss / speed);
    }

    private void Drift()
    {
        // The exponential makes the easing independent of frame rate: a frame of 1/60 second takes
        // about 23% of the remaining travel, and two half frames take the same.
        float wheelStep = wheelTravel * (1 - MathF.Exp(-WheelEasing * Time.Delta));
        wheelTravel -= wheelStep;
        cam.Position += new Vector2(0, wheelStep) - cameraScrollVelocity * Time.Delta;
    }

    private void StopGlide() => (cameraScrollVelocity, wheelTravel) = (Vector2.Zero, 0);
}
