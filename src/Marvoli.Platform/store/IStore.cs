namespace Marvoli.Platform;

/// <summary>The in-app purchase store. It answers its listener on the game's thread, and never inside a request.</summary>
public interface IStore
{
    /// <summary>The valid products of the default catalogue.</summary>
    IReadOnlyList<ProductDefinition> Catalogue { get; }

    void Initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

/// <summary>Sells the products that the store was started with.</summary>
public interface IStoreController
{
    IEnumerable<StoreProduct> Products { get; }

    StoreProduct? WithId(string id);

    void InitiatePurchase(StoreProduct product);
}

/// <summary>What differs from one platform's store to another's.</summary>
public interface IStoreExtensions
{
    string PlatformName { get; }

    RestoreMethod RestoreMethod { get; }

    /// <summary>Reports each lasting product that the player owns to the listener again.</summary>
    void RestoreTransactions(Action<bool> onStarted);
}

/// <summary>Hears the store's answers.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(PurchaseReport report);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}

/// <summary>One purchase, just made or replayed. A product that the store was not started with is null.</summary>
public sealed record PurchaseReport(StoreProduct? Product, string TransactionId);

/// <summary>How a store gives back what the player owns: by receipts to read at once, or by replaying purchases.</summary>
public enum RestoreMethod { Receipts, Replay, Unsupported }

public enum PurchaseProcessingResult { Complete, Pending }

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable }

public enum PurchaseFailureReason { UserCancelled, PaymentDeclined, ReceiptNotStored }
