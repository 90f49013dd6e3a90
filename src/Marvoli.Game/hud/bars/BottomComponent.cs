namespace Marvoli.Game;

/// <summary>A button of the bottom bar, which can wear a padlock.</summary>
public sealed class BottomComponent : Node
{
    private const string LockState = "Lock";
    private const string UnlockState = "UnLock";
    private const float UnlockSeconds = 0.7f;

    private readonly Image picture;
    private readonly Image lockObj;
    private readonly Animator lockAni;

    public BottomComponent(Color color, string icon, string caption, Node? timeObj = null)
    {
        TimeObj = timeObj;
        this.Sized(190, 132).With(
            btn = Kit.Button(color).Fill().With(
                picture = Kit.Icon(icon, 84).At(0, 28),
                Kit.Title(caption, 31).FillWidth(14).Pin(Anchors.Bottom, 0, 36)),
            lockObj = Kit.Icon("Icon_Lock", 58).At(56, 42).Inactive(),
            timeObj);
        lockAni = AddComponent(new Animator().Add(LockState).Add(UnlockState, new Clip(UnlockSeconds)
            .Rotate(lockObj, (0, 0), (0.1, 16), (0.2, -16), (0.3, 12), (0.4, 0))
            .Scale(lockObj, (0.35, 1), (UnlockSeconds, 2))
            .Fade(lockObj, (0.4, 1), (UnlockSeconds, 0))
            .Scale(picture, (0.35, 1), (0.5, 1.3), (UnlockSeconds, 1))
            .Event(UnlockSeconds, () => lockObj.Active = false)));
    }

    public CandyButton btn { get; }

    /// <summary>Shown only while the button is unlocked.</summary>
    public Node? TimeObj { get; }

    /// <summary>The button does not lead to its feature, though it can be tapped.</summary>
    public bool IsLock { get; private set; }

    /// <summary>Lets tutorials point at the button, and press it.</summary>
    public BottomComponent TaughtAs(TutorialIdent id)
    {
        btn.AsTutorialTarget(id);
        return this;
    }

    /// <summary>What a tap does: <paramref name="onTap"/> once the button is unlocked, and <paramref name="whileLocked"/> before.</summary>
    public BottomComponent Leads(Action onTap, Action whileLocked)
    {
        btn.OnClick(() => (IsLock ? whileLocked : onTap)());
        return this;
    }

    /// <summary>Shows the button as locked or not, at once.</summary>
    public void Set(bool locked)
    {
        IsLock = locked;
        Show(locked);
    }

    public void UnLock()
    {
        IsLock = false;
        ShowUsable(true);
        TimeObj?.Active = true;
        if (lockObj.Active)
            lockAni.Play(UnlockState);
    }

    /// <summary>Looks unlocked and can be tapped, but still counts as locked.</summary>
    public void Interactiveoff()
    {
        IsLock = true;
        Show(locked: false);
    }

    public void Lock()
    {
        lockAni.Play(LockState);
        Set(locked: true);
    }

    private void Show(bool locked)
    {
        ShowUsable(!locked);
        lockObj.Active = locked;
        TimeObj?.Active = !locked;
    }

    // A locked button still takes a tap, so that it can say what opens it.
    private void ShowUsable(bool usable)
    {
        btn.LooksLocked = !usable;
        picture.Grey = !usable;
        picture.Alpha = usable ? 1 : 0.55f;
    }
}
