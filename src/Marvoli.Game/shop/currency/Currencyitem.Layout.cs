/*
 * Builds the card of one offer in its constructor: the amount on top, the picture and note in the
 * middle, the purchase button below. Set in the other half fills it, so one card can serve many
 * offers.
 */
namespace Marvoli.Game;

public sealed partial class Currencyitem
{
    private readonly Image RewardIcon;
    /// <summary>
    /// Shows the currency that is sold, beside its amount, and not what it costs.
    /// </summary>
    private readonly Image PriceIcon;
    private readonly Label CurrencyValueText;
    private readonly Label note;

    public Currencyitem(Theme theme) => this.Sized(300, 430).With(
        Kit.Plate(theme.Panel).Fill(),
        EffectKit.Glow(280, Palette.Gold.WithAlpha(0.45f)).At(0, 46),
        new Row(8, PriceIcon = Kit.Icon(size: 44), CurrencyValueText = Kit.Text(size: 38).NoWiderThan(250))
            .Pin(Anchors.Top, 0, -44),
        RewardIcon = Kit.Icon(size: 210).At(0, 42),
        note = Kit.Note(size: 28).Sized(270, 0).At(0, -80),
        PurchaseBtn = Kit.Button(theme.Premium, "", Config.GetCurrencyImg(Config.CurrencyID.Cash))
            .TextSize(38).Sized(256, 92).Dock(Anchors.Bottom, 0, 20),
        ArrowObj = Kit.Icon("Field_TapArrow", 70).Pin(Anchors.BottomRight, -48, 200).Bobbing(14, 0.6f).Inactive());

    public CandyButton PurchaseBtn { get; }

    public Node ArrowObj { get; }

    /// <summary>
    /// The gem on the purchase button, hidden when the price is in real money.
    /// </summary>
    private Image ValueIcon => PurchaseBtn.Icon;

    private Label CurrencyPriceText => PurchaseBtn.Label;
}
