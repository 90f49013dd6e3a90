/*
 * Builds the review dialog: a swaying picture under an arch of stars, a text and two buttons. The
 * later button is wired to Hide here, while ReviewBtn gets its handler in OnCreate.
 */
namespace Marvoli.Game;

public sealed partial class PopupReview
{
    /// <summary>
    /// Five gives places -2 to 2, with 0 at the top. Place 2 lands at x 290 and y 165 - 88 = 77,
    /// turned by -24.
    /// </summary>
    private const int Stars = 5;

    public Button ReviewBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_review_title",
            Kit.Showcase(theme.Well, 500,
                Kit.Rays(1000, Color.White.WithAlpha(0.7f)).At(0, -90), Kit.Icon("Review_Bear", 330).At(0, -70).Swaying(3))
                .With([.. Enumerable.Range(-Stars / 2, Stars).Select(Star)]),
            Kit.Body("str_review_desc"),
            Kit.Row(
                Kit.Button(theme.Quiet, "str_review_later").OnClick(Hide),
                ReviewBtn = Kit.Button(theme.Confirm, "str_review_button").Sized(440, 120))
        ).Closable(out closeBtn);

    /// <summary>The stars stand in an arch, counted from its top.</summary>
    private static Node Star(int place) =>
        Kit.Icon("Icon_Star", 128).At(place * 145, 165 - place * place * 22).Rotated(place * -12).Bobbing(6, 1.6f + place * 0.1f);
}
