namespace Marvoli.Game;

public sealed partial class OfferPanel
{
    private const float ButtonWidth = 460;
    private const float ButtonHeight = 144;

    private Node conditionRow = null!;
    private Image icon = null!;
    private Label lockText = null!;

    public Label ConditionText { get; private set; } = null!;

    /// <summary>The badge on the buy button, lit while the offer is new to the player and can be bought.</summary>
    public Node BuyBadge { get; private set; } = null!;
    public Bar ConditionBar { get; private set; } = null!;
    public CandyButton GotoBtn { get; private set; } = null!;
    public CandyButton BuildBtn { get; private set; } = null!;
    /// <summary>Stands in for the buy button while the level is missing, and says what it is when tapped.</summary>
    public Button LockMarker { get; private set; } = null!;

    private void Build(Theme theme, string buyKey) => this.FillWidth().With(
        conditionRow = Kit.Well(theme,
            new Row(20,
                icon = Kit.Icon(size: 112),
                new Column(12,
                    ConditionText = Kit.Text("", 33).NoWiderThan(450),
                    ConditionBar = Kit.Bar(Palette.Gold, 450, 42).Outlined()),
                GotoBtn = Kit.Button(Palette.Blue, "str_field_go").TextSize(36).Sized(156, 104).OnClick(OnClickRequireFacility))),
        BuildBtn = Kit.Button(theme.Confirm).Captioned(buyKey).TextSize(40).Sized(ButtonWidth, ButtonHeight)
            .OnClick(OnClickOpen).With(BuyBadge = Kit.Dot().Pin(Anchors.TopRight, -10, -10)),
        LockMarker = Kit.Tappable(Kit.Socket().Fill(),
                new Row(14, Kit.Icon("Icon_Lock", 72), lockText = Kit.Text("", 40).Colored(Palette.SoftInk)))
            .Sized(ButtonWidth, ButtonHeight).OnClick(OnClickLocked));
}
