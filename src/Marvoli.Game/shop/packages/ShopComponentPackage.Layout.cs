/*
 * Builds the look of the package card: background, picture, title, reward cells, time chips, buy
 * button and worth badge. The constructor keeps references to the nodes that Set and its helpers
 * later fill or hide.
 */
namespace Marvoli.Game;

public sealed partial class ShopComponentPackage
{
    /// <summary>
    /// Upper limit of rewards a card can show. Cells past the end of a shorter reward list are
    /// hidden.
    /// </summary>
    public const int CellCount = 4;

    private readonly PackageFrame[] packageFrames = [.. Enumerable.Range(0, CellCount).Select(_ => new PackageFrame())];
    private readonly Image PackageBg;
    private readonly Image picture;
    private readonly Label PackageName;
    /// <summary>
    /// Holds the worth label as its child, so hiding the badge hides the text with it.
    /// </summary>
    private readonly Image EfficiencyObj;
    private readonly Label efficiencyText;
    private readonly Node TimeSaleObj;
    private readonly Node TimeLimitObj;
    private readonly Label TimeLimitText;

    public ShopComponentPackage() => this.Sized(ShopKit.CardWidth, 500).With(
        PackageBg = new Image().Fill(),
        picture = Kit.Icon(size: 280).Pin(Anchors.Left, 160, 4).Swaying(2, 3),
        PackageName = Kit.Title("", 52).NoWiderThan(700).Dock(Anchors.TopLeft, 44, -24),
        new Row(10, packageFrames).Pin(Anchors.Center, 136, 10),
        new Row(14,
            TimeSaleObj = Kit.Chip(Palette.Red, Kit.Title("str_shop_time_sale", 28)),
            TimeLimitObj = Kit.Chip(Palette.Paper, Kit.Icon("Icon_Clock", 40), TimeLimitText = Kit.Text(size: 30))
        ).Dock(Anchors.BottomLeft, 36, 48),
        PurchaseBtn = Kit.Button(Palette.Go).Sized(300, 104).Dock(Anchors.BottomRight, -32, 28),
        EfficiencyObj = Kit.Icon(size: 150).Pin(Anchors.TopRight, -84, -56).Rotated(-10)
            .With(efficiencyText = Kit.Title("", 32).Sized(110, 90)));

    public CandyButton PurchaseBtn { get; }

    /// <summary>
    /// The price is the buy button's own caption, not a separate label.
    /// </summary>
    private Label PurchasePriceText => PurchaseBtn.Label;
}
