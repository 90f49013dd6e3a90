/*
 * Creates the controls that the rest of the panel reads and updates. BuildParts only makes them: a
 * derived panel still has to place the stepper, the points bar, the card list and the two buttons,
 * and to bind their actions. Texts and enabled states are filled in later, each time the basket
 * changes.
 */
namespace Marvoli.Game;

// The parts of the panel. Each kind of panel puts them together in its own way.
public abstract partial class ExchangePanel
{
    public const float InnerWidth = 890;

    private Func<ItemCardUserExchange> SlotTemplate = null!;
    private Label SelectCount_text = null!;
    private Node noCards = null!;

    public RecycleScrollRect<ItemCardUserExchange> scrollRect { get; private set; } = null!;
    public Button IncreaseBtn { get; private set; } = null!;
    public Button ReductionBtn { get; private set; } = null!;
    public CandyButton AutoSelectBtn { get; private set; } = null!;
    public CandyButton PushClickBtn { get; private set; } = null!;
    public Bar points { get; private set; } = null!;

    protected Node Stepper { get; private set; } = null!;
    protected Node CardList { get; private set; } = null!;

    /// <summary>
    /// The label belongs to the bar, so whoever places the bar has placed the point text too.
    /// </summary>
    private Label NeedPoint_text => points.Label;

    /// <summary>
    /// Runs first in the constructor, because wiring the list and answering Basket.Changed both use
    /// parts that are null until then.
    /// </summary>
    private void BuildParts(Theme theme, float listHeight)
    {
        SlotTemplate = () => new ItemCardUserExchange(theme);
        Stepper = new Row(12,
            ReductionBtn = Kit.IconButton(theme.Quiet, "Icon_Minus", 92),
            new Box(theme.Well, 24).Sized(140, 92).With(SelectCount_text = Kit.Text("", 56)),
            IncreaseBtn = Kit.IconButton(theme.Quiet, "Icon_Plus", 92));
        points = Kit.Bar(Palette.Gold, 500, 60).Outlined();

        scrollRect = new RecycleScrollRect<ItemCardUserExchange> { DivCnt = 4, Space = new Vector2(12, 24), StartSpace = 20 };
        // The list and the empty notice share one box; ShowInventory turns the notice on when
        // there is nothing to pay with.
        CardList = new Box(theme.Well, 32).Sized(InnerWidth, listHeight).With(
            scrollRect.Sized(InnerWidth, listHeight - Kit.Line * 2),
            noCards = Kit.Column(Kit.Icon("Icon_Search", 140), Kit.Body("str_exchange_no_cards", 34)).Sized(680, 0));

        AutoSelectBtn = Kit.Button(Palette.Blue, "str_exchange_auto", Config.GetCommonImg("Icon_Bolt")).Sized(432, 120);
        PushClickBtn = Kit.Button(theme.Confirm, "str_exchange_push", Config.GetCommonImg("Icon_Swap")).Sized(432, 120);
    }
}
