namespace Marvoli.Engine;

/// <summary>An area that can be clicked, and squashes while pressed. Its look is whatever is put inside it.</summary>
public class Button : Node, IPressHandler
{
    /// <summary>How soon a second click ends a double click.</summary>
    public const float DoubleClickSeconds = 0.35f;

    private const float PressedScale = 0.93f;

    private Tween? squash;
    private Vector2 restScale;
    private double lastClickAt = double.NegativeInfinity;

    public Button(params ReadOnlySpan<Node?> children) : base(children) => BlocksPointer = true;

    public event Action? Clicked;

    /// <summary>A button that is not interactable still stops the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnInteractableChanged();
        }
    } = true;

    /// <summary>Off for large or invisible areas, which should not move.</summary>
    public bool Squashes { get; set; } = true;

    /// <summary>
    /// Off for a button that pays each time and stays where it is: the second click of a double click is then part of the
    /// first, and does nothing. Buttons that are meant to be clicked fast, such as upgrades, keep it on.
    /// </summary>
    public bool TakesDoubleClick { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        if (Interactable)
            OnClick();
    }

    public virtual void OnPointerDown(Vector2 point)
    {
        if (Interactable)
            ShowPressed(true);
    }

    public virtual void OnPointerUp(bool isClick)
    {
        if (!IsPressed)
            return;

        ShowPressed(false);
        if (isClick && !EndsDoubleClick())
            Click();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    /// <summary>Whether a click is the second of a double click that this button does not take. It measures real time.</summary>
    private bool EndsDoubleClick()
    {
        if (!TakesDoubleClick)
        {
            if (Time.Real - lastClickAt < DoubleClickSeconds)
                return true;
            lastClickAt = Time.Real;
        }
        return false;
    }

    protected virtual void OnInteractableChanged() { }

    protected void ShowPressed(bool pressed)
    {
        if (pressed == IsPressed)
            return;

        IsPressed = pressed;
        if (!Squashes)
            return;

        if (pressed && squash is not { IsRunning: true })
            restScale = Scale;
        squash?.Kill();
        squash = pressed ? this.ScaleTo(restScale * PressedScale, 0.06f) : this.ScaleTo(restScale, 0.22f, Ease.OutBack);
    }
}
