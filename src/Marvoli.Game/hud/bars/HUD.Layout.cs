/*
 * Builds the top bar's nodes and keeps those that the rest of HUD wires and updates. The
 * properties are filled while Build assembles the tree, so they are null until it has run.
 */
namespace Marvoli.Game;

public sealed partial class HUD
{
    public CurrencyCounter Money_btn { get; private set; } = null!;
    public CurrencyCounter Material_btn { get; private set; } = null!;
    public CurrencyCounter Cash_btn { get; private set; } = null!;
    public Button MenuBtn { get; private set; } = null!;
    public Button WorldBtn { get; private set; } = null!;
    public PopupMenu Menuobj { get; private set; } = null!;

    /// <summary>
    /// The counters take their icons from the user's currency ids at this moment; nothing here
    /// swaps an icon if those ids change later.
    /// </summary>
    protected override Node Build(Theme theme) =>
        new Node(
            HudKit.Canopy(132),
            new Row(16,
                Money_btn = new CurrencyCounter(Sys.User.MoneyID, 350),
                Material_btn = new CurrencyCounter(Sys.User.MaterialID, 266),
                Cash_btn = new CurrencyCounter(Config.CurrencyID.Cash, 266)
            ).Dock(Anchors.TopLeft, 22, -24),
            MenuBtn = Kit.IconButton(Palette.Blue, "Icon_Menu", 100).Dock(Anchors.TopRight, -22, -16)
                .Dotted(NotificationCategory.ExchangeCheck, NotificationCategory.ShowCase),
            WorldBtn = Kit.IconButton(Palette.Orange, "Icon_Map", 84).Pin(Anchors.Top, -32, -310),
            Menuobj = new PopupMenu().Inactive()
        ).Fill();
}
