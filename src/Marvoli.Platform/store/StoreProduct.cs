using System.Globalization;

namespace Marvoli.Platform;

/// <summary>A product as the running store offers it.</summary>
public sealed class StoreProduct(string id, ProductDefinition definition, string storeName)
{
    public string Id => id;

    public ProductDefinition Definition => definition;

    public string StoreSpecificId => definition.StoreIds.GetValueOrDefault(storeName, id);

    public bool AvailableToPurchase => definition.Price > 0;

    public string LocalizedPriceString => definition.CurrencyCode == "USD"
        ? string.Create(CultureInfo.InvariantCulture, $"${definition.Price:F2}")
        : string.Create(CultureInfo.InvariantCulture, $"{definition.Price} {definition.CurrencyCode}");

    /// <summary>The player owns it. A consumable is used up by its purchase, and never has one.</summary>
    public bool HasReceipt { get; internal set; }
}
