/*
 * Lays out the exchange popup: the event's material on the left, an arrow, and the main game's
 * material on the right. The description and both amounts are built empty and get their values in
 * OnEnable, which also decides whether the note about unclaimed rewards is shown.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventExchange
{
    private Label exchangeDesc = null!;
    private Label beforeMaterialText = null!;
    private Label afterMaterialText = null!;
    private Node unclaimedNote = null!;

    public CandyButton confirmBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_exchange_title",
            EventKit.Banner(theme),
            exchangeDesc = Kit.Body("", 34),
            Kit.Well(theme, Kit.Row(
                Pile(Config.GetDynamicImg(EventLook.Of(theme).Material), out beforeMaterialText),
                Kit.Icon("Icon_Arrow", 96).Rotated(-90),
                Pile(Config.GetCurrencyImg(Config.CurrencyID.Material), out afterMaterialText))),
            unclaimedNote = Kit.Chip(Palette.Butter,
                Kit.Icon("Icon_Gift", 52), Kit.Text("str_event_exchange_unclaimed", 30).NoWiderThan(700)),
            confirmBtn = EventKit.WideButton(theme.Confirm, "str_event_exchange_confirm"));

    /// <summary>
    /// Hands the amount label out while the column is being built, so that each pile's number can
    /// be set later.
    /// </summary>
    private static Column Pile(Sprite? material, out Label amount) =>
        new Column(6, Kit.Icon(material, 150), amount = Kit.Title("", 56).NoWiderThan(280)).Sized(290, 0);
}
