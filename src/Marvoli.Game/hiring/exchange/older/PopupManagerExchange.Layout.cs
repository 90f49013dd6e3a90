/*
 * Builds the single page of this popup, with the offer being looked at or the pending result
 * above, and the offer tiles and the card selection below. Build creates the nodes and stores them
 * in fields, and the other half of the class fills them and decides which are visible. Several
 * nodes occupy the same place on purpose, so their Active flags have to be kept exclusive there.
 * The nodes are null before Build has run.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerExchange
{
    private const float Inner = ExchangePanel.InnerWidth;

    private Node CardExchangeRect = null!, Empty_obj = null!, ChangeWait_obj = null!, Soldout_obj = null!;
    private Image ExchangeCard = null!;
    private Label GetTimer_text = null!, stateText = null!;

    public ExchangeSelect SelectCardExChange { get; private set; } = null!;
    public ItemCardInventory Result_card_obj { get; private set; } = null!;
    public Button MultiSearch_btn { get; private set; } = null!;
    public Button Ad_btn { get; private set; } = null!;
    public Button Vip_btn { get; private set; } = null!;
    public Button ArriveNormal_btn { get; private set; } = null!;
    public Button Milage_btn { get; private set; } = null!;
    public Button Milage_Vipbtn { get; private set; } = null!;

    /// <summary>
    /// These four forward to the selection panel, so they too can be read only after Build has
    /// created it.
    /// </summary>
    public Button InCreaseCard_btn => SelectCardExChange.IncreaseBtn;
    public Button ReductuionCard_btn => SelectCardExChange.ReductionBtn;
    public Button AutoSelect_btn => SelectCardExChange.AutoSelectBtn;
    public Button Push_btn => SelectCardExChange.PushClickBtn;

    protected override Node Build(Theme theme)
    {
        Sprite? ad = Config.GetCommonImg("Icon_Ad"), crown = Config.GetCommonImg("Icon_Crown");
        // The two free buttons are handed to the panel so that they sit in the same row as its
        // push button; CurrentSelectTrade leaves exactly one of the three active.
        SelectCardExChange = new ExchangeSelect(theme,
            Milage_btn = Kit.Button(theme.Ad, "str_free", ad).Sized(432, 120),
            Milage_Vipbtn = Kit.Button(theme.Premium, "str_free", crown).Sized(432, 120));

        // The first node stacks the offer icon, a single result card and the search button in one
        // square, and ShowResults chooses among them. Of the three buttons in the column,
        // ShowStatus shows at most one.
        ChangeWait_obj = Kit.Row(
            new Node(
                ExchangeCard = Kit.Icon(size: 280),
                Result_card_obj = new ItemCardInventory().Scaled(0.8f),
                MultiSearch_btn = Kit.IconButton(theme.Quiet, "Icon_Search", 200)).Sized(300),
            new Column(10,
                stateText = Kit.Text("", 40).NoWiderThan(480),
                GetTimer_text = Kit.Text("", 52),
                Ad_btn = Kit.Button(theme.Ad, "str_exchange_skip", ad),
                Vip_btn = Kit.Button(theme.Premium, "str_exchange_skip", crown),
                ArriveNormal_btn = Kit.Button(theme.Confirm, "str_exchange_receive")).Sized(500, 0));

        // Empty_obj and ChangeWait_obj share the upper box, and ShowStatus always sets one to the
        // opposite of the other.
        return Kit.Dialog(theme, "str_menu_exchange",
            new Box(theme.Well, 32).Sized(Inner, 370).With(Empty_obj = new ExchangeTruck(), ChangeWait_obj),
            new Column(10,
                new ScrollView(Axis.X, CardExchangeRect = new Row(22).Padded(14)).Sized(Inner, 300),
                SelectCardExChange,
                Soldout_obj = ExchangeTruck.OutOnDelivery(theme).Backdrop(-6))
        ).Sized(Inner + 88, 0).At(0, -20).Closable(out closeBtn);
    }
}
