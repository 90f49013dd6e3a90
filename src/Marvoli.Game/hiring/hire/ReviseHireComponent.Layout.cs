/*
 * Builds one row of hire slots with a shutter in front of them and the animation that rolls it up.
 * ComponentIdx has to be set before Build runs, since it decides the icon, the button and the
 * identity of the slots.
 */
namespace Marvoli.Game;

public sealed partial class ReviseHireComponent
{
    public static readonly Vector2 RowSize = new(890, 444);

    private const float RollSeconds = 0.7f;

    private Animator Anim = null!;
    private Node waitsHint = null!;

    public IReadOnlyList<ReviseSelectHire> ReviseSelectHires { get; private set; } = [];
    public Node UnLock_obj { get; private set; } = null!;
    public CandyButton UnLock_btn { get; private set; } = null!;

    private Label UnLockCostText => UnLock_btn.Label;

    private void Build(Theme theme)
    {
        ReviseSelectHires = [.. Enumerable.Range(0, ReviseHireCardData.RowLength)
            .Select(slot => new ReviseSelectHire(theme, ComponentIdx, slot))];
        // Row 0 is started for free and needs no price. The other rows get an empty label, which
        // Set fills with their cost in gems.
        UnLock_btn = ComponentIdx == 0
            ? Kit.Button(theme.Confirm, "str_hire_start", Config.GetCommonImg("Icon_Search"))
                .AsTutorialTarget(TutorialIdent.ReviseHireClickBtn)
            : Kit.Button(theme.Premium, "", Config.GetCurrencyImg(Config.CurrencyID.Cash)).Captioned("str_hire_open_row")
                .TextSize(40);
        waitsHint = Kit.Chip(theme.Panel, Kit.Text("str_hire_row_waits", 32).NoWiderThan(700));

        var shutter =
            new Shutter(Kit.Icon(ComponentIdx == 0 ? "Icon_Robot" : "Icon_Lock", 140), UnLock_btn.Sized(440, 132), waitsHint);
        Size = RowSize;
        // The shutter is added last so that it covers the slots.
        this.With(new Box(theme.Well, Shutter.Radius).Fill(), new Row(12, [.. ReviseSelectHires]), UnLock_obj = shutter);
        // The event at the end of the roll calls ResetComponentBtn, which makes the rows check
        // their shutters again; until then this shutter stays active so that it can be seen
        // moving.
        Anim = AddComponent(new Animator()
            .Add(UIBase.IdleState)
            .Add(OpenState, shutter.RollUp(RollSeconds).Event(RollSeconds, ResetComponentBtn), next: UIBase.IdleState));
    }
}
