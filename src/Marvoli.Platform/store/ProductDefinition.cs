using System.Globalization;

namespace Marvoli.Platform;

public enum ProductType { Consumable, NonConsumable }

/// <summary>What the store says a product gives. The game grants from its own tables.</summary>
public sealed record Payout(string Type, string Subtype, int Quantity, string Data);

/// <summary>An item of the catalogue. An id that ends in "{0}" stands for a series, one product for each number.</summary>
public sealed record ProductDefinition(
    string Id, ProductType Type, decimal Price, string CurrencyCode, string Title, string Picture,
    IReadOnlyDictionary<string, string> StoreIds, IReadOnlyList<Payout> Payouts)
{
    public const string CatalogueFile = "store/catalogue.csv";

    private const string SeriesMark = "{0}";

    public bool IsSeries => Id.EndsWith(SeriesMark, StringComparison.Ordinal);

    /// <summary>Reads the catalogue, leaving out every line that is not a valid product.</summary>
    public static List<ProductDefinition> ReadCatalogue(IContentSource content) =>
        [.. (content.ReadText(CatalogueFile) ?? "").Split('\n').Select(Parse).OfType<ProductDefinition>()];

    public bool Covers(string productId)
    {
        if (!IsSeries)
            return productId == Id;

        string stem = Id[..^SeriesMark.Length];
        return productId.StartsWith(stem, StringComparison.Ordinal)
            && int.TryParse(productId.AsSpan(stem.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    /// <summary>A line of the catalogue, or null for one that is not a valid product.</summary>
    public static ProductDefinition? Parse(string line) =>
        line.Trim().Split(',')
            is [{ Length: > 0 } id, var kind, var cost, var currency, var title, var picture, var ids, var payouts]
        && Enum.TryParse(kind, out ProductType type)
        && decimal.TryParse(cost, CultureInfo.InvariantCulture, out decimal price)
            ? new ProductDefinition(
                id, type, price, currency, title, picture,
                Entries(ids).Where(entry => entry.Length == 2).DistinctBy(entry => entry[0]).ToDictionary(e => e[0], e => e[1]),
                [.. Entries(payouts).Select(ParsePayout).OfType<Payout>()])
            : null;

    private static Payout? ParsePayout(string[] entry) =>
        entry is [var type, var subtype, var amount, .. var data]
        && int.TryParse(amount, CultureInfo.InvariantCulture, out int quantity)
            ? new Payout(type, subtype, quantity, string.Join(':', data))
            : null;

    /// <summary>A cell such as "a:b|c:d".</summary>
    private static IEnumerable<string[]> Entries(string cell) =>
        cell.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(':'));
}
