/*
 * Connects the game to the platform store. Init passes the catalogue and this listener to the
 * store, which answers through OnInitialized, and only then can purchases start. BuyProductID
 * starts a request and stores its callback and product id; the store later reports to
 * ProcessPurchase or OnPurchaseFailed, and Complete clears the stored request and runs the
 * callback. Restores share the same waiting state, with no product id and recoveryVIP set.
 */
using System.Globalization;

namespace Kestrune;

/// <summary>The one wrapper over the store. It buys one product at a time, and gives back the lasting ones.</summary>
public sealed partial class InAppPurchaseManager : IStoreListener
{
    public const string vip_productID = "marvoli_vip_001";
    public const string vip_offline_productID = "marvoli_offline_001";
    /// <summary>
    /// PassProduct fills the slot with the event number in at least two digits: event 7 gives
    /// "marvoli_premiumpass_001_07".
    /// </summary>
    public const string pass_productID = "marvoli_premiumpass_001_{0}";
    public const string pass_premium_productID = "marvoli_premiumpass_002_{0}";

    /// <summary>
    /// Null until OnInitialized sets it together with extensionProvider. Lookups made before that
    /// return null or false instead of throwing.
    /// </summary>
    private IStoreController? storeController;
    private IStoreExtensions? extensionProvider;
    private Action<Result>? onCompeleteAction;
    /// <summary>
    /// Separates the awaited purchase from other reports. It is null during a restore, so a
    /// replayed product is not taken for a new purchase.
    /// </summary>
    private string? pendingProductId;
    /// <summary>
    /// Kept from the request for LogPurchase, because the store's report carries no table key.
    /// </summary>
    private int tableIdx;

    /// <summary>A purchase has been asked for in this run. Until then, every report is the replay of something owned.</summary>
    private bool checkNonConsumable;

    public enum Result { Failed, Success }

    public bool IsInitialized => storeController is not null && extensionProvider is not null;

    /// <summary>The last purchase failed because the player said no at the checkout, rather than for a fault.</summary>
    public bool WasDeclined { get; private set; }

    /// <summary>The id of one event's pass.</summary>
    public static string PassProduct(string pattern, int eventIdx) =>
        string.Format(CultureInfo.InvariantCulture, pattern, eventIdx.ToString("D2", CultureInfo.InvariantCulture));

    public static void PopulateConfigurationBuilder(
        List<ProductDefinition> configuration, IEnumerable<ProductDefinition> catalogue) =>
        configuration.AddRange(catalogue);

    public void Init() => InitializePurchasing();

    public void InitializePurchasing()
    {
        // Stops a second setup once the store has answered. After a failed setup both fields are
        // still null, so calling again tries anew.
        if (IsInitialized)
            return;

        var store = PlatformServices.Current.Store;
        List<ProductDefinition> configuration = [];
        PopulateConfigurationBuilder(configuration, store.Catalogue);
        store.Initialize(this, configuration);
    }

    public StoreProduct? GetProduct(string productId)
    {
        // An empty id is treated like a store that is not ready: it is logged and gives null,
        // which PriceOf passes on as no price.
        if (storeController is not null && productId.Length > 0)
            return storeController.WithId(productId);

        // A store that is out of reach is no fault of the program's.
        Log.Warning($"product attempted to get unknown product {productId}");
        return null;
    }

    /// <summary>The price to show, or null when the store does not know the product.</summary>
    public string? PriceOf(string productId) => GetProduct(productId)?.LocalizedPriceString;

    /// <summary>
    /// A missing store, an unknown product and a product without a receipt all count as not bought.
    /// </summary>
    public bool checkItemBought(string productId) => storeController?.WithId(productId)?.HasReceipt == true;

    public bool checkItemBougthAnything() => storeController?.Products.Any(product => product.HasReceipt) == true;

    /// <param name="itemIdx">The key of the offer's table row, for the analytics.</param>
    /// <param name="onComplete">Given exactly one result.</param>
    public void BuyProductID(string productId, int itemIdx, Action<Result> onComplete)
    {
        // Set even if the request then fails to start. From here on, reports go to OnTransaction
        // and no longer to OnReplayed.
        checkNonConsumable = true;
        WasDeclined = false;
        // A refused request gets its Failed at once and returns before Await, so it does not
        // overwrite a request that is already waiting.
        if (StartPurchase(productId) is { } failure)
        {
            Log.Warning(failure);
            onComplete(Result.Failed);
            return;
        }

        Await(onComplete, productId);
        tableIdx = itemIdx;
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Warning($"OnInitializeFailed InitializationFailureReason:{reason}");

    /// <summary>
    /// Sorts the store's reports. At startup, before any purchase or restore, an owned VIP product
    /// goes to OnReplayed. During a restore the same product goes to OnTransaction, matches no
    /// pending id and ends in OnRestored.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseReport report)
    {
        if (report.Product is not { } product)
            Log.Warning("Attempted to process purchase with unknown product. Ignoring");
        else if (!checkNonConsumable && !recoveryVIP)
            OnReplayed(product.Id);
        else
            OnTransaction(product, report.TransactionId);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        // A failure of some other product is only logged, and the waiting request goes on waiting.
        if (product.Id == pendingProductId)
        {
            // Set before Complete, so the callback can already read why the purchase failed.
            WasDeclined = reason == PurchaseFailureReason.UserCancelled;
            Complete(Result.Failed);
        }
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Info("OnInitialized : PASS");
        (storeController, extensionProvider) = (controller, extensions);
    }

    /// <summary>Null when the store has taken the request, else why it has not.</summary>
    private string? StartPurchase(string productId)
    {
        if (!IsInitialized)
            return "BuyProductID FAIL. Not initialized.";
        // The pattern rejects an unknown product and one that is not for sale in a single test.
        if (storeController!.WithId(productId) is not { AvailableToPurchase: true } product)
            return "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase";

        try
        {
            Log.Info($"Purchasing product asychronously: '{product.Id}'");
            // An exception from the store becomes a failure text, so BuyProductID still answers
            // its caller with Failed.
            storeController.InitiatePurchase(product);
            return null;
        }
        catch (Exception error)
        {
            return $"BuyProductID: FAIL. Exception during purchase. {error.Message}";
        }
    }

    private void OnTransaction(StoreProduct product, string transactionId)
    {
        Log.Info($"Processing transaction: {transactionId}");
        // The pending id is tested before the VIP list, so a VIP product being bought now is
        // logged and completed as a purchase, not handled as a restore.
        if (product.Id == pendingProductId)
        {
            // Logged before Complete: LogPurchase looks at the ids bought so far, and a callback
            // that added this one would make a first purchase look like a repeat.
            LogPurchase(product, transactionId);
            Complete(Result.Success);
        }
        else if (IsVipProduct(product.Id))
        {
            OnRestored(product.Id);
        }
        else if (GameRoot.LoadComplete)
        {
            LogPurchase(product, transactionId);
        }
    }

    /// <summary>
    /// Replaces the whole waiting state at once, which also ends a restore's claim on it.
    /// </summary>
    private void Await(Action<Result> completion, string? productId) =>
        (onCompeleteAction, pendingProductId, recoveryVIP) = (completion, productId, false);

    private void Complete(Result result)
    {
        // The state is cleared before the callback runs, so a callback that starts another
        // purchase or restore does not have its new state wiped.
        var completion = onCompeleteAction;
        (onCompeleteAction, pendingProductId, recoveryVIP) = (null, null, false);
        completion?.Invoke(result);
    }

    private void LogPurchase(StoreProduct product, string orderId)
    {
        var analytics = Sys.Plugins.AnalyticsProp;
        var bought = Sys.User.BuyInappIds;
        bool inShop = Sys.UI.GetUI<PopupShop>() is { Active: true };
        // The "purchase" value is 1 when this product is not yet among the bought ids and 2 when
        // it is.
        analytics.LogMixedEvent("m_purchase_inapp2",
            ("stage", (long)Sys.Data.StageData.StageIdx), ("idx", (long)tableIdx), ("place", inShop ? "shop" : "popup"),
            ("purchase", bought.Contains(product.Id) ? 2L : 1L));
        // Sent only while no bought id is recorded at all, whichever product this is.
        if (bought.Count == 0)
        {
            analytics.LogEvent("m_purchase_first",
                ("lv", SpendingLog.PlayerLevel), ("type", (int)Sys.Root.CurInGameType),
                ("idx", tableIdx), ("place", inShop ? 1 : 0));
        }

        // The invariant culture keeps a point as the decimal mark: 4.99 stays "4.99" on a device
        // that would write "4,99".
        string price = product.Definition.Price.ToString(CultureInfo.InvariantCulture);
        analytics.InAppPurchaseEvent(product.Definition.CurrencyCode, product.Id, price, orderId);
    }
}
