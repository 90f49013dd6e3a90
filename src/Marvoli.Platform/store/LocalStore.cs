/*
 * Acts as store, controller and extensions in one object, with receipts as its only lasting state.
 * Initialize must come first: it sets the listener and definitions, then posts Open, which reads
 * the receipts, announces the store and replays what is owned. A purchase runs from
 * InitiatePurchase through the sheet to Settle, which stores a receipt before Report tells the
 * listener.
 */
namespace Marvoli.Platform;

/// <summary>Asks the player whether to buy a product.</summary>
public delegate void PurchaseSheet(StoreProduct product, Action<bool> onAnswer);

/// <summary>A store that charges nothing: it asks, writes a receipt, and at each start replays the lasting products.</summary>
public sealed class LocalStore(IStorage storage, PurchaseSheet ask) : IStore, IStoreController, IStoreExtensions
{
    private readonly ReceiptBook book = new(storage);
    private readonly Dictionary<string, StoreProduct> products = [];
    private IReadOnlyList<ProductDefinition> definitions = [];
    private IStoreListener listener = null!;

    public ServiceHealth Health { get; set; }

    public RestoreMethod RestoreMethod { get; set; } = RestoreMethod.Receipts;

    public string PlatformName => "Local";

    public IReadOnlyList<ProductDefinition> Catalogue => field ??= ProductDefinition.ReadCatalogue(App.Current.Content);

    public IEnumerable<StoreProduct> Products => products.Values;

    public void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        this.listener = listener;
        definitions = products;
        App.Current.Post(Open);
    }

    public StoreProduct? WithId(string id)
    {
        // A series product is made when first asked for: with a definition "gem_{0}", "gem_7" gets
        // its own entry, and later calls return that same object with its HasReceipt. An id that
        // no definition covers gives null.
        if (!products.ContainsKey(id) && definitions.FirstOrDefault(item => item.Covers(id)) is { } definition)
            products[id] = new StoreProduct(id, definition, PlatformName);
        return products.GetValueOrDefault(id);
    }

    public void InitiatePurchase(StoreProduct product) => App.Current.Post(() =>
    {
        // Health is read when the posted work runs, so a change made after the call still counts.
        if (Health != ServiceHealth.Working)
            listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
        else
            ask(product, confirmed => Settle(product, confirmed));
    });

    public void RestoreTransactions(Action<bool> onStarted) => App.Current.Post(() =>
    {
        onStarted(true);
        ReplayOwned();
    });

    private void Open()
    {
        if (Health == ServiceHealth.Unreachable || !book.TryRead())
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            return;
        }
        if (definitions.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        // A series has no product under its own id; its members join Products only through WithId.
        foreach (var definition in definitions.Where(definition => !definition.IsSeries))
            WithId(definition.Id);
        // The listener gets its controller before any replayed purchase reaches it.
        listener.OnInitialized(this, this);
        ReplayOwned();
    }

    private void ReplayOwned()
    {
        // Repeated receipts for a product give one report, under the earliest order id.
        // Consumables are skipped, as a replay would report a used-up purchase again.
        foreach (var (orderId, productId) in book.Receipts.DistinctBy(receipt => receipt.ProductId))
        {
            if (WithId(productId) is { Definition.Type: ProductType.NonConsumable } product)
                Report(product, orderId);
        }
    }

    private void Settle(StoreProduct product, bool confirmed)
    {
        if (!confirmed)
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        else if (book.TryAdd(product.Id) is { } orderId)
            Report(product, orderId);
        else
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ReceiptNotStored);
    }

    private void Report(StoreProduct product, string orderId)
    {
        // Set before the call, so that the listener already sees a lasting product as owned.
        product.HasReceipt = product.Definition.Type == ProductType.NonConsumable;
        listener.ProcessPurchase(new PurchaseReport(product, orderId));
    }
}
