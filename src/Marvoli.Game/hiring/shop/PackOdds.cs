/*
 * Turns the weights of a pack's gacha entries into a percentage for each of three grades. The
 * lines are built once around the labels, and Show only rewrites their text, so one instance can
 * serve different packs in turn.
 */
namespace Marvoli.Game;

/// <summary>The chance of each grade in a pack, beside the back of its card.</summary>
public sealed class PackOdds : Column
{
    public PackOdds() : base(14) =>
        this.Aligned(Anchors.Left).With(
            Line(GachaCard.CardGrade.Normal, textNormalRate),
            Line(GachaCard.CardGrade.Rare, textRareRate),
            Line(GachaCard.CardGrade.Unique, textUniqueRate));

    public Label textNormalRate { get; } = Kit.Text();
    public Label textRareRate { get; } = Kit.Text();
    public Label textUniqueRate { get; } = Kit.Text();

    public void Show(ShopCardpackData pack)
    {
        var entries = GachaData.Of(pack.random_card_idx);
        // A grade's share is its summed ratio against the sum of all entries: with ratios 70, 25
        // and 5, Rare is worked out from 25 of 100.
        int Percent(GachaCard.CardGrade grade) => ProjectUtility.PercentCalculation(
            entries.Where(entry => entry.grade == (int)grade).Sum(entry => entry.ratio), entries.Sum(entry => entry.ratio));

        textNormalRate.Saying("str_shop_cardpack_info_normal", Percent(GachaCard.CardGrade.Normal));
        textRareRate.Saying("str_shop_cardpack_info_rare", Percent(GachaCard.CardGrade.Rare));
        textUniqueRate.Saying("str_shop_cardpack_info_unique", Percent(GachaCard.CardGrade.Unique));
    }

    /// <summary>
    /// The grade's enum name is part of the image name, so renaming a member changes which image is
    /// looked up.
    /// </summary>
    private static Row Line(GachaCard.CardGrade grade, Label rate) =>
        new(18, new Image(Config.GetDynamicImg($"Dynamic_Bg_Card{grade}")).Sized(72, 96), rate.NoWiderThan(270));
}
