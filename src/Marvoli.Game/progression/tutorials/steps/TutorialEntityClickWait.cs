namespace Marvoli.Game;

/// <summary>Points at a target and hands it the tap that lands in the hole. The lock keeps the real click from it.</summary>
public sealed class TutorialEntityClickWait : FocusStep
{
    private PointingHand clickobj => Map.Hand;

    protected override bool EndsByThePlayer => true;

    public override void StartEntity()
    {
        base.StartEntity();
        ShowHand();
    }

    public void Click()
    {
        clickobj.Active = false;
        Done();
        if (target?.Get<Button>() is { } button)
            button.Click();
        else
            target?.Get<ClickCallback>()?.TutorialClick();
    }

    /// <summary>A tap that comes before its target would answer is lost, and the next step would wait for it in vain.</summary>
    protected override bool IsUsable(Node node) =>
        base.IsUsable(node)
        && node is not (Button { Interactable: false } or WorkSpot { Waiting: false })
        && node.GetInParents<UIBase>() is null or { Phase: UIPhase.Shown };

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Tapped && IsReady && ScreenArea.Contains(Input.Pointer))
            Click();
        else
            ShowHand();
    }

    private void ShowHand()
    {
        clickobj.Active = IsReady && !Complete;
        clickobj.PointAt(ScreenArea);
    }
}
