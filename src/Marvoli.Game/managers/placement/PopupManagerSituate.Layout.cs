/*
 * Builds the placement popup: a summary, three seats, the panels, a shelf each for owned and
 * unowned managers, and the action buttons. The column holds just an empty node where the seats
 * belong; the seats themselves lie in a layer over the dialog, together with SelectDim. Seats,
 * lists and panels are created with the popup, and Build only places them. DimLockedSeats changes
 * the order within the seat layer, so it needs Build to have run.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerSituate
{
    /// <summary>
    /// Equals the dialog's top padding of 72, the summary's 88 and one spacing of 16. A change to
    /// any of them must be made here too, or the seats drift off the gap left for them.
    /// </summary>
    private const float SeatsTop = 176;
    /// <summary>
    /// Seats are 292 wide, so 22 remain between them: seat 0 sits at -314, seat 1 at 0 and seat 2
    /// at 314.
    /// </summary>
    private const float SeatPitch = 314;
    private const float PanelHeight = 168;
    private const float GreenToRed = -120;

    private Label textFacilityName = null!, textFacilityTotalBenefit = null!, benefitText = null!;
    private Image imgFacilityProperty = null!, imgProperty = null!, buffIconImg = null!, benefitArrow = null!;
    private Node benefitChange = null!, seatLayer = null!, buyListObj = null!, nobodyNote = null!;
    private Button SelectDim = null!, UnEquipDim = null!;

    /// <summary>
    /// Each seat's Idx must equal its position in this list, since the layout and the seat's events
    /// go by Idx.
    /// </summary>
    public IReadOnlyList<ManagerBatchComponent> managerSlots { get; } = [new(0), new(1), new(2)];

    public RecycleScrollRect<ItemCardEquip> scrollRect { get; } = CardRow();

    public RecycleScrollRect<ItemCardEquip> buyScrollRect { get; } = CardRow();

    public AutomationPanel AutoPanel { get; } = new();

    public SynergyPanel SynergyRoot { get; } = new();
    public GachaPackageBanner PackageBanner { get; } = new();

    public Dropdown dropdown { get; private set; } = null!;

    public CandyButton ApplyBtn { get; private set; } = null!;

    public CandyButton AutoEquipBtn { get; private set; } = null!;

    /// <summary>Not the base's close button, since it asks about unapplied changes first.</summary>
    public Button CloseBtn { get; private set; } = null!;

    /// <summary>
    /// The synergy tooltip is added to the dialog after the seats, and not to its own panel, so
    /// that it lies over them.
    /// </summary>
    protected override Node Build(Theme theme)
    {
        var dialog = Kit.Dialog(theme, textFacilityName = Kit.Title(),
                UnEquipDim = Kit.TapArea().Backdrop().Inactive(),
                Summary(),
                new Node().Sized(0, ManagerBatchComponent.SeatSize.Y).FillWidth()
                    .AsTutorialTarget(TutorialIdent.PopupManagerBatchArea),
                new Row(16,
                        AutoPanel.Fill().AsTutorialTarget(TutorialIdent.PopupManagerAutoArea),
                        SynergyRoot.Fill(),
                        PackageBanner.Inactive())
                    .Sized(0, PanelHeight).FillWidth(),
                Kit.Row(Kit.Text("str_manager_owned"), Kit.Spring(), dropdown = Kit.Dropdown(theme).Sized(400, 72)).FillWidth(),
                Shelf(theme, scrollRect).With(nobodyNote = Kit.Note("str_manager_none_owned", 34)),
                buyListObj = new Column(4, Kit.Note("str_manager_not_owned"), Shelf(theme, buyScrollRect))
                    .Aligned(Anchors.Left).FillWidth(),
                Kit.Row(
                    AutoEquipBtn = Kit.Button(Palette.Blue, "str_manager_best", Config.GetCommonImg("Icon_Star")).Sized(420, 112)
                        .AsTutorialTarget(TutorialIdent.PopupManagerBestArea),
                    ApplyBtn = Kit.Button(theme.Confirm, "str_manager_apply").Sized(420, 112)
                        .AsTutorialTarget(TutorialIdent.PopupManagerApplyBtn)))
            .Sized(1000, 0).Padded(new Insets(40, 72, 40, 32)).At(0, -24)
            .Closable(out var close)
            .With(Seats(), SynergyRoot.Tooltip.Dock(Anchors.TopRight, -40, -720));

        dialog.Spacing = 16;
        CloseBtn = close;
        return dialog;
    }

    private Row Summary() => new Row(12,
            imgFacilityProperty = Kit.Icon(size: 88),
            imgProperty = Kit.Icon(size: 64),
            Kit.Spring(),
            benefitChange = new Row(4, benefitArrow = Kit.Icon("Icon_Arrow", 44), benefitText = Kit.Text("", 40)),
            Kit.Chip(Palette.Butter, buffIconImg = Kit.Icon(size: 64), textFacilityTotalBenefit = Kit.Text("", 52)))
        .Sized(0, 88).FillWidth();

    /// <summary>The seats float over their place in the column, so that the dim can lie between them and the rest.</summary>
    private Node Seats() => seatLayer = new Node(
            [.. managerSlots.Reverse().Select(seat => seat.At((seat.Idx - 1) * SeatPitch, 0))])
        .Pin(Anchors.Top, 0, -SeatsTop - ManagerBatchComponent.SeatSize.Y / 2)
        .With(SelectDim = new Button { Squashes = false, Size = Screen.Size * 2 }.With(
            new Box(Palette.Dim).Fill(),
            Kit.Ribbon(Palette.Blue, Kit.Title("str_manager_pick_seat")).At(0, -276)));

    /// <summary>
    /// The seats were added in the order 2, 1, 0, and later children lie on top. With three seats
    /// and MaxSlot at 2 the dim goes to index 1, so seat 2 is beneath it and seats 1 and 0 are
    /// above. With MaxSlot at 3 it goes beneath them all.
    /// </summary>
    private void DimLockedSeats() => seatLayer.Insert(Config.Slot_MAX - MaxSlot, SelectDim);

    private static RecycleScrollRect<ItemCardEquip> CardRow() => new(Axis.X) { StartSpace = 8 };

    /// <summary>
    /// The shelf is 344 high, the cell's 316 and 28 of room, and follows CellHeight if the cards
    /// change.
    /// </summary>
    private static Box Shelf(Theme theme, Node cards) =>
        Kit.Hollow(theme).Sized(0, ItemCardEquip.CellHeight + 28).FillWidth().With(cards.Fill(new Insets(Kit.Line, 0)));
}
