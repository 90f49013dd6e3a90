/*
 * Builds the dialog for a single pack: a showcase with the odds, the description, the guarantee
 * and two buy buttons. The pack's texts and prices stay blank here, because they depend on the
 * pack given to Set.
 */
namespace Marvoli.Game;

public sealed partial class PopupCardPackInfo
{
    private CardPack packSkeleton = null!;
    private Label textTitle = null!, textDesc = null!, textFixedMessage = null!;

    public PackOdds Odds { get; private set; } = null!;
    public CandyButton OneBtn { get; private set; } = null!;
    public CandyButton TenBtn { get; private set; } = null!;

    /// <summary>
    /// In the showcase the rays and the pack share the offset -190, so they move together; the odds
    /// start at 24, to their right.
    /// </summary>
    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, textTitle = Kit.Title(),
            Kit.Showcase(theme.Well, 500,
                Kit.Rays(620).At(-190, 0),
                packSkeleton = new CardPack().Scaled(0.82f).At(-190, 0),
                Odds = new PackOdds().Pivoted(Anchors.Left).At(24, 0)),
            textDesc = Kit.Body("", 36),
            Kit.Chip(Palette.Butter, Kit.Icon("Icon_Star", 48), textFixedMessage = Kit.Text("", 32).NoWiderThan(700)),
            Kit.Row(
                OneBtn = Kit.Button(theme.Confirm).Captioned("str_shop_cardpack_one").TextSize(42).Sized(394, 140),
                TenBtn = Kit.Button(theme.Premium).Captioned("str_shop_cardpack_ten").TextSize(42).Sized(394, 140))
        ).Closable(out closeBtn);
}
