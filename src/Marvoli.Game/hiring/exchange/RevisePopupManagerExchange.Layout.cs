/*
 * Builds the node tree of the exchange popup and keeps the nodes that the rest of the class
 * switches on and off. The dialog has an upper and a lower area, and each holds two views stacked
 * in the same place: introduction or pending results above, offers or the delivery picture below.
 * ShowStatus picks one view for each area from the exchange status. The nodes are null until Build
 * has run, so nothing may touch them earlier.
 */
namespace Marvoli.Game;

public sealed partial class RevisePopupManagerExchange
{
    private const float Inner = ExchangePanel.InnerWidth;

    private Node pending = null!;
    private Label statusText = null!;

    public ReviseManagerExchangeSelect select { get; private set; } = null!;
    public Node CardExchangeRect { get; private set; } = null!;
    public CardTable<ReviseItemCardInventory> ResultCardExchangeRect { get; private set; } = null!;
    public Node Empty_obj { get; private set; } = null!;
    public Node SolodOut_Frame { get; private set; } = null!;
    public Label ADRemainTimeText { get; private set; } = null!;
    public Button AdWatchBtn { get; private set; } = null!;
    public Button AdReceiveBtn { get; private set; } = null!;
    public Button VipReceiveBtn { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        // A view added to either area needs its own line in ShowStatus, or it will be drawn over
        // the others there.
        var dialog = Kit.Dialog(theme, "str_menu_exchange",
            new Box(theme.Well, 32).Sized(Inner, 620).With(
                Empty_obj = Kit.Column(new ExchangeTruck(), Kit.Body("str_exchange_intro", 36)).Sized(820, 0),
                pending = BuildPending(theme)),
            new Node(
                CardExchangeRect = new Grid(3, 22),
                SolodOut_Frame = ExchangeTruck.OutOnDelivery(theme).Fill(-6)).Sized(Inner, 834)
        ).Sized(Inner + 88, 0).At(0, -20).Closable(out closeBtn);

        closeBtn.AsTutorialTarget(TutorialIdent.PopupExchangeCloseBtn);
        // The selection sheet comes after the dialog so that it lies on top, and it starts
        // inactive until a tile calls its Set.
        return new Node(dialog, select = new ReviseManagerExchangeSelect(theme).Inactive()).Fill();
    }

    private Node BuildPending(Theme theme)
    {
        // The cells are made to carry a count because ResultCardSet merges equal results into one
        // cell.
        ResultCardExchangeRect = new CardTable<ReviseItemCardInventory>(() => new(counted: true)).Sized(Inner - 30, 456);
        // The three buttons share one place at the end of the row, which works because ShowStatus
        // activates at most one of them.
        return new Node(
            ResultCardExchangeRect.Dock(Anchors.Top, 0, -18),
            Kit.Row(
                new Column(0, statusText = Kit.Text("", 40).NoWiderThan(430), ADRemainTimeText = Kit.Text("", 48))
                    .Aligned(Anchors.Left),
                Kit.Spring(),
                AdWatchBtn = Kit.Button(theme.Ad, "str_exchange_skip", Config.GetCommonImg("Icon_Ad")).Sized(360, 112),
                AdReceiveBtn = Kit.Button(theme.Confirm, "str_exchange_receive").Sized(360, 112)
                    .AsTutorialTarget(TutorialIdent.PopupExchangeReceiveBtn),
                VipReceiveBtn = Kit.Button(theme.Premium, "str_exchange_receive", Config.GetCommonImg("Icon_Crown"))
                    .Sized(360, 112)
            ).FillWidth(32).Dock(Anchors.Bottom, 0, 22)).Fill();
    }
}
