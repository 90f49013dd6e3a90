/*
 * Builds the clickable tile of one exchange offer from its data row. The constructor reads the row
 * once, so the tile shows the offer as it was then; a material offer also shows its quantity, and
 * other offers leave that label empty.
 */
namespace Marvoli.Game;

/// <summary>The tile of one offer of the exchange.</summary>
public class ReviseItemCardExchange : Button
{
    public ReviseItemCardExchange(Theme theme, ManagerExchangeData offer)
    {
        ExchangeCardidx = offer.idx;
        this.Sized(282, 262).OnClick(Kit.PlayClick).With(
            Kit.Plate(theme.Panel).Fill(),
            Kit.Icon(Config.GetDynamicImg(offer.icon), 180).At(0, 26),
            MaterialText = Kit.Title(ExchangeSysytem.IsMaterial(offer.idx) ? $"x{offer.value}" : "", 40)
                .Dock(Anchors.Left, 20, -36),
            Kit.Text(offer.desc, 32).NoWiderThan(250).At(0, -90));
        // An offer with a need_point of 0 gets no price chip, not one that reads 0.
        if (offer.need_point > 0)
            Add(Kit.Chip(Palette.Butter, Kit.Text("", 24).Saying("str_exchange_points", offer.need_point))
                .Dock(Anchors.TopRight, 6, 10));
        if (offer is { grade: (int)Config.ManagerGrade.Rare, card_type: ExchangeBasket.AllCardPropertyidx })
            this.AsTutorialTarget(TutorialIdent.PopupExchangeEpicBtn);
    }

    public int ExchangeCardidx { get; }
    public Label MaterialText { get; }
}
