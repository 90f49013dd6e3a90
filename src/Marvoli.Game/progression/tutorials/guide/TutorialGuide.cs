namespace Marvoli.Game;

/// <summary>Bobbin the mouse and her speech bubble. She types her line, and keeps out of the spotlight's way.</summary>
public sealed partial class TutorialGuide : TutorialProp
{
    private const float SecondsPerLetter = 0.05f;
    private const float RestingY = 250;
    private const float RaisedY = 760;
    private const float Clearance = 50;
    private const float GlideRate = 12;

    /// <summary>How long a typed line stays up before the game may take it away by itself.</summary>
    private const float ReadingSeconds = 1;

    private readonly Spotlight spotlight;
    private Tween? typing;
    private bool isEntering;
    private double typedAt;

    public TutorialGuide(Spotlight spotlight)
    {
        this.spotlight = spotlight;
        Build();
    }

    public GuideLine contextOriginal { get; private set; } = new("");

    /// <summary>The top right corner of her bubble on the screen, as it rests: its springs and punches left out.</summary>
    public Vector2 BubbleCorner
    {
        get
        {
            var guide = ScreenRect;
            return new Vector2(guide.Right + BubbleRight, guide.Y + BubbleTop);
        }
    }

    /// <summary>The whole line is shown.</summary>
    public bool isNext => typing is not { IsRunning: true };

    /// <summary>The whole line has been up for a moment, or the guide says nothing.</summary>
    public bool HasBeenRead => !Active || (isNext && Time.Real - typedAt >= ReadingSeconds);

    /// <summary>A tap anywhere goes on. The bubble shows a mark for it once the line is typed.</summary>
    public bool AwaitsTap { get; private set; }

    /// <summary>Types a line. One that she is saying already goes on undisturbed.</summary>
    public void Say(string npcTextKey, bool awaitsTap)
    {
        Active = true;
        AwaitsTap = awaitsTap;
        var line = new GuideLine(Localize.Get(npcTextKey));
        if (line == contextOriginal)
            return;

        contextOriginal = line;
        context.Text = "";
        bubble.Punch(0.03f);
        bobbin.Animator.Play(Talking);
        typing?.Kill();
        typing = this.Animate(line.Length * SecondsPerLetter, typed => context.Text = line.Typed((int)(typed * line.Length)))
            .OnComplete(() =>
            {
                typedAt = Time.Real;
                bobbin.Animator.Play(Idle);
            });
    }

    /// <summary>The first tap shows the rest of the line. Answers whether the tap came after the line was there.</summary>
    public bool TakeTap()
    {
        if (isNext)
            return true;

        typing?.Complete();
        return false;
    }

    protected override void OnShown(bool isEntrance)
    {
        if (!isEntrance)
            return;

        contextOriginal = new GuideLine("");
        isEntering = true;
        entrance.Play(Entering);
    }

    protected override void OnLateUpdate()
    {
        nextMark.Visible = AwaitsTap && isNext;
        float glide = isEntering ? 1 : 1 - MathF.Exp(-GlideRate * Time.RealDelta);
        Position = Position with { Y = float.Lerp(Position.Y, FreeHeight(), glide) };
        isEntering = false;
    }

    private float FreeHeight()
    {
        if (!spotlight.Active || spotlight.Hole is not { } hole)
            return RestingY;

        float lowestCovered = Math.Min(hole.Bottom - Clearance, hole.Center.Y - PointingHand.Length - Clearance);
        return lowestCovered > RestingY + Height
            ? RestingY
            : Math.Min(Math.Max(RaisedY, hole.Top + Clearance), Screen.Height - Height - Clearance);
    }
}
