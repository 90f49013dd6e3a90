/*
 * Checks the shop tables against the product catalogue and against each other. The catalogue's ids
 * are read once into a set, and IsListed looks each product_id up there. The remaining rules
 * compare lists within a row, or use IsToken to tell token offers from other currency offers.
 */
namespace Marvoli.Tests;

/// <summary>Everything on sale can be shown, bought and granted.</summary>
public sealed class ShopRules : LintRules
{
    private const string CatalogueFile = ProductDefinition.CatalogueFile;
    private const int TimedOffer = 1;
    private const int FirstTimedId = 3000;

    /// <summary>
    /// Filled by a field initializer, so Content has to stay static for this to compile.
    /// </summary>
    private readonly HashSet<string> catalogue = [.. ProductDefinition.ReadCatalogue(Content).Select(product => product.Id)];

    protected override void Check()
    {
        var statuses = Tables.Get<ShopVip>();
        var packages = Tables.Get<ShopPackage>();
        var groups = Tables.Get<PackageGroup>();
        var offers = Tables.Get<ShopCurrency>();

        HasRows(statuses, 90001, 90002, 90003, 90004);
        Each(statuses, $"the product_id is not in {CatalogueFile}", row => IsListed(row.product_id));
        // In an id with a placeholder, IsListed puts in the number of each event with at least two
        // digits: pass_{0} needs pass_03 for event 3, and one missing event fails the row.
        Each(packages, $"the product_id is not in {CatalogueFile}", row => IsListed(row.product_id));
        Each(offers, $"the product_id is not in {CatalogueFile}", row => row.product_id == "" || IsListed(row.product_id));

        // Distinct makes a group that is listed twice count once.
        Each(packages, "a timed offer needs two or more reward groups", row =>
            row.type != TimedOffer || row.reward_group.Distinct().Count() >= 2);
        Each(packages, "a permanent offer of the main game has an id below 3000", row =>
            row.type == TimedOffer || !IsMainStage(row.stage) || row.idx < FirstTimedId);
        // The count is tested separately because All is true for an empty list.
        Each(packages, "reward_group must list groups of PackageGroup, one at least", row =>
            row.reward_group.Count > 0 && row.reward_group.All(group => Has(groups, group)));
        Each(groups, "the lists must have equal length", row =>
            row.reward_type.Count == row.reward_idx.Count && row.reward_type.Count == row.reward_value.Count);
        Each(groups, $"a card has {ShopComponentPackage.CellCount} cells, and each needs an icon", row =>
            row.reward_type.Count <= ShopComponentPackage.CellCount && row.reward_icon.Count == row.reward_type.Count);

        // Skips to the first token, then wants tokens only: currency, token, token passes, while
        // currency, token, currency fails. A tier without tokens passes.
        EachGroup(offers, row => row.stage, "token rows come last in a tier", tier =>
            tier.SkipWhile(row => !IsToken(row)).All(IsToken));
        Each(offers, "events sell no tokens", row => !IsToken(row) || IsMainStage(row.stage));
    }

    private static bool IsToken(ShopCurrencyData offer) => offer.currency_idx > (int)Config.ItemType.BoostToken;

    /// <summary>An event pass is one product for each event, with the event's number in its id.</summary>
    private bool IsListed(string product) => product != "" && (catalogue.Contains(product) || (product.Contains("{0}")
        && Tables.Get<EventDate>().DataList.All(date => catalogue.Contains(string.Format(product, $"{date.idx:D2}")))));
}
