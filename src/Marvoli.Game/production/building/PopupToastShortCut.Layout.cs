namespace Marvoli.Game;

public sealed partial class PopupToastShortCut
{
    /// <summary>Over the bars of the HUD.</summary>
    private const int SortingOrder = 300;

    private Image facilityImg = null!;
    private Node newObj = null!, addSlotObj = null!;
    private Label textDesc = null!;

    public CandyButton GotoBtn { get; private set; } = null!;

    protected internal override string ShowSound => "toast";

    public override void CustomSortingOrder() => SortAt(SortingOrder);

    // Only its button takes the pointer: beside it, the field goes on answering taps and drags while the toast passes.
    protected override Node Build(Theme theme) =>
        new Row(22,
            Kit.Plate(Palette.Butter, 44).Backdrop(),
            facilityImg = Kit.Icon(size: 104).With(
                newObj = Kit.Icon("Field_Hammer", 56).Pin(Anchors.BottomRight, -8, 18),
                addSlotObj = Kit.Icon("Icon_Plus", 48).Pin(Anchors.BottomRight, -8, 18)),
            textDesc = Kit.Text("", 34).Wrapping().NoWiderThan(540),
            GotoBtn = Kit.Button(theme.Confirm, "str_field_go").TextSize(36).Sized(156, 96).OnClick(OnClickGoto))
        .Padded(new Insets(26, 18))
        .Dock(Anchors.Bottom, 0, 290);

    protected override Clip ShowClip() => Kit.SpringIn(Body).MoveY(Body, (0, -80), (0.28, 0, Ease.OutBack));
}
