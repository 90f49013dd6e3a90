/*
 * Builds a shelf tile: rays behind a pack, a title, and three price buttons stacked in one spot.
 * Set shows just one of the three, so they never compete for the space.
 */
namespace Marvoli.Game;

public sealed partial class ShopComponentCardPack
{
    private CardPack packSkeleton = null!;
    private Label title = null!;
    private Node rays = null!;

    public CandyButton AD { get; private set; } = null!;
    public CandyButton Vip { get; private set; } = null!;
    public CandyButton Normal { get; private set; } = null!;

    /// <summary>
    /// One recipe for the three buttons keeps their size and place equal, so the tile looks the
    /// same whichever is shown.
    /// </summary>
    private static CandyButton PriceButton(Color color, Sprite? icon = null) =>
        Kit.Button(color, "", icon).TextSize(38).Sized(380, 92).Dock(Anchors.Bottom, 0, 20);

    /// <summary>
    /// Reads the theme field, so the constructor has to store that first.
    /// </summary>
    private void Build() => this.Sized(458, 436).With(
        Kit.Plate(theme.Panel).Fill(),
        rays = Kit.Rays(340).At(0, 24),
        packSkeleton = new CardPack().Scaled(0.5f).At(0, 24),
        title = Kit.Text("", 38).NoWiderThan(410).Pin(Anchors.Top, 0, -38),
        AD = PriceButton(theme.Ad, Config.GetCommonImg("Icon_Ad")),
        Vip = PriceButton(theme.Confirm, Config.GetCommonImg("Icon_Crown")),
        Normal = PriceButton(theme.Premium));

    /// <summary>A pack that costs nothing, or a ticket that the player holds, shines.</summary>
    private void ShowReady(bool isReady) => rays.Active = isReady;
}
