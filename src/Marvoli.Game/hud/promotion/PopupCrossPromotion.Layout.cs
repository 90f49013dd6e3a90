/*
 * Builds the dialog that advertises a single game and hands its controls to the click handlers
 * through properties assigned during the build. The tick sits inside a plate within one tappable
 * row, so switching CheckObj on and off makes the whole row act as a checkbox.
 */
namespace Marvoli.Game;

public sealed partial class PopupCrossPromotion
{
    private const int FeaturedGame = 0;

    public Button NoMoreBtn { get; private set; } = null!;
    public Node CheckObj { get; private set; } = null!;
    public Button CrossBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_cross_promotion_title",
            new PromoPoster(FeaturedGame, Kit.InnerWidth),
            Kit.Body($"str_promo_slogan{FeaturedGame}"),
            CrossBtn = Kit.Button(theme.Confirm, "str_cross_promotion_button").Sized(520, 128),
            NoMoreBtn = Kit.Tappable(
                Kit.Row(
                    Kit.Plate(Color.White, 18).Sized(64).With(CheckObj = Kit.Icon("Icon_Check", 56)),
                    Kit.Note("str_cross_promotion_no_more", 34).NoWiderThan(520))).Sized(620, 80)
        ).Closable(out closeBtn);
}
