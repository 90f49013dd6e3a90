namespace Marvoli.Game;

/// <summary>A button that fires once for a tap, and again and again while it is held.</summary>
public sealed class ButtonPressed(Color color, string text = "", Sprite? icon = null) : CandyButton(color, text, icon)
{
    private float deltaTime;
    private int pressedCnt;

    public Action? OnPressed { get; set; }
    public float click_interval { get; set; } = 0.5f;

    /// <summary>Ends a hold without firing.</summary>
    public void OnCancel()
    {
        ShowPressed(false);
        deltaTime = 0;
        pressedCnt = 0;
    }

    public override void OnPointerUp(bool isClick)
    {
        // The button moves with the play field, so a release counts even where the pointer has slipped off it.
        base.OnPointerUp(Input.PointerReleased && pressedCnt == 0);
        OnCancel();
    }

    protected override void OnClick()
    {
        base.OnClick();
        OnPressed?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!IsPressed)
            return;

        if (deltaTime > click_interval)
        {
            deltaTime = 0;
            pressedCnt++;
            Face.Punch();
            Click();
        }
        if (IsPressed)
            deltaTime += Time.Delta;
    }

    protected override void OnInteractableChanged()
    {
        base.OnInteractableChanged();
        if (!Interactable)
            OnCancel();
    }

    protected override void OnDisable() => OnCancel();
}
