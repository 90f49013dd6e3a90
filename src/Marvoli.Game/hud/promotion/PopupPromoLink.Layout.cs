/*
 * Lays out one card per game in a two-column grid, and keeps each card with its two buttons so
 * that the popup can later hide the card or swap the buttons.
 */
namespace Marvoli.Game;

public sealed partial class PopupPromoLink
{
    private const float PosterWidth = 354;

    /// <summary>
    /// A position in this list is the game's number, because Build makes the cards in ascending
    /// order from 0. Reward flags and click handlers are matched by that position, so a skipped or
    /// reordered card would pay for the wrong game.
    /// </summary>
    private readonly List<PromotedGame> games = [];

    public IReadOnlyList<PromotedGame> Games => games;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_promo_title",
            Kit.Body("str_promo_desc", 34),
            new Grid(2, Kit.Gap, [.. Enumerable.Range(0, GameCount).Select(game => Card(theme, game))])
        ).Closable(out closeBtn);

    private Node Card(Theme theme, int game)
    {
        var gem = Config.GetCurrencyImg((int)Config.CurrencyID.Cash);
        var reward = Kit.Button(theme.Premium, $"+{GemReward}", gem).Captioned("str_promo_visit").Sized(PosterWidth, 120);
        var play = Kit.Button(theme.Confirm, "str_promo_play").Sized(PosterWidth, 120);
        var card = new Column(12,
            new Box(theme.Well, 32).Backdrop(),
            new PromoPoster(game, PosterWidth),
            Kit.Note($"str_promo_slogan{game}", 27).Wrapping().Sized(PosterWidth, 76),
            reward,
            play).Padded(20);
        games.Add(new PromotedGame(card, reward, play));
        return card;
    }

    /// <summary>A game's card, and its two buttons, of which one shows.</summary>
    public sealed record PromotedGame(Node Card, Button RewardBtn, Button PlayBtn);
}
