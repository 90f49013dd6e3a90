namespace Marvoli.Game;

/// <summary>Waits for a tap: anywhere, or on <see cref="ClickAble"/> if there is one.</summary>
public sealed class TutorialEntityClickAny : TutorialEntity
{
    public Node? ClickAble { get; init; }

    protected override bool EndsByThePlayer => true;

    public void Click() => Done();

    protected override void OnUpdate()
    {
        if (Tapped && ClickAble?.ScreenRect.Contains(Input.Pointer) != false)
            Click();
    }
}
