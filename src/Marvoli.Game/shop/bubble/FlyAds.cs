/*
 * Flies the bubble along its path as a chain of routines. Show puts it at its starting point and
 * runs the first leg, whose end calls StartMove for the long leg, whose end calls Close. A click
 * opens the popup, which sets IsStop to hold the flight and clears it when it has hidden.
 */
using System.Collections;

namespace Marvoli.Game;

/// <summary>The winged bubble with a gift in it. It crosses the top of the screen, and waits while its offer is open.</summary>
[AssetPath(Address)]
[UIEventPath(EventAddress)]
public sealed partial class FlyAds : Node, IThemed
{
    public const string Address = "UI/Component/FlyAds";
    public const string EventAddress = "Event/Component/{0}/FlyAds";

    private const float DiveScale = 2.4f;

    private float MiddleMovetime;
    private Vector2 Instatantiatevec;
    private Vector2 anchoredPositionStartvec;
    private Vector2 anchoredPositionMiddlevec;
    private Vector2 anchoredPositionEndvec;

    public bool IsStop { get; set; }

    public void Show()
    {
        // Drops a leg left over from a bubble that was closed in mid-flight, which would otherwise
        // move this one too.
        StopRoutines();
        (Position, Scale, IsStop, Active) = (Instatantiatevec, Vector2.One, false, true);
        StartRoutine(Fly(anchoredPositionStartvec, StartMovtime, StartMove));
    }

    public void StartMove() => StartRoutine(Fly(anchoredPositionMiddlevec, MiddleMovetime, Close));

    /// <summary>Another way to leave: swelling, towards the bottom of the screen.</summary>
    public void MiddleMove()
    {
        // The running leg has to end first, or both would set Position and each would call Close.
        StopRoutines();
        Scale = new Vector2(DiveScale);
        StartRoutine(Fly(anchoredPositionEndvec, EndMovetime, Close));
    }

    public void UpdateScale(float from, float to, float seconds) =>
        this.Animate(seconds, t => Scale = new Vector2(float.Lerp(from, to, t)), Ease.InQuad);

    public void Pause(bool stop) => IsStop = stop;

    /// <summary>Hides the bubble and starts the wait for the next.</summary>
    public void Close()
    {
        Active = false;
        Sys.FlyAds.ResetCoolTime(false);
    }

    public void OnClick() =>
        Sys.UI.OpenUI<PopupAdsCurrency>(popup => popup.Set(this), targetEventStage: ProjectUtility.GetRunStage());

    protected override void OnCreate()
    {
        // The length of the long leg in seconds. The short first leg has its own constant.
        MiddleMovetime = Define.Get("adfly_flying_time");
        ClickBtn.OnClick(OnClick);

        // Corners are converted into the parent's space, where Position is set, so the node needs
        // its parent by now.
        var topLeft = Parent!.ScreenToLocal(new Vector2(0, Screen.Height));
        Position = Instatantiatevec = topLeft + InitMoveOffset;
        anchoredPositionStartvec = topLeft + StartMoveOffset;
        anchoredPositionMiddlevec = Parent.ScreenToLocal(new Vector2(Screen.Width, Screen.Height)) + MiddleMoveOffset;
        anchoredPositionEndvec = Parent.ScreenToLocal(new Vector2(Screen.Width, 0)) + EndMoveOffset;
    }

    private IEnumerator Fly(Vector2 target, float seconds, Action then)
    {
        var start = Position;
        for (float timer = 0; timer < seconds;)
        {
            yield return null;
            // A held bubble skips the timer as well, so it later flies on from the same spot
            // without a leap.
            if (IsStop)
                continue;

            timer += Time.Delta;
            // The last frame can overshoot: 1.52 of 1.5 seconds is capped at 1, which lands
            // exactly on the target.
            Position = Vector2.Lerp(start, target, Math.Min(timer / seconds, 1));
        }
        then();
    }
}
