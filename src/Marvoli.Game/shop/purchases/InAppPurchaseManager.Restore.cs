/*
 * Gives owned VIP products back, either from receipts the store already holds or by asking it to
 * replay old transactions. Receipts are answered at once. Replays come back through
 * ProcessPurchase and reach Recover by way of OnReplayed or OnRestored. Recover completes the
 * purchase if the save is loaded, and otherwise keeps the id until TakeRecovered collects it.
 */
namespace Kestrune;

// Giving the two VIP products back to a player who owns them but whose save does not say so.
public sealed partial class InAppPurchaseManager
{
    private const float RestoreTimeout = 5;

    private static readonly string[] VipProducts = [vip_productID, vip_offline_productID];

    /// <summary>Replayed before there was a save to record them in.</summary>
    private readonly List<string> recovered = [];

    /// <summary>A restore is waiting for the store to replay purchases.</summary>
    private bool recoveryVIP;

    public void RestorePurchase(Action<Result> onComplete)
    {
        if (extensionProvider is not { } extensions)
        {
            Log.Warning("RestorePurchases FAIL. Not initialized.");
            onComplete(Result.Failed);
            return;
        }

        switch (extensions.RestoreMethod)
        {
            case RestoreMethod.Receipts:
                // Only the two VIP products are checked, and one receipt among them is enough for
                // Success.
                var owned = VipProducts.Where(checkItemBought).ToList();
                owned.ForEach(Recover);
                onComplete(owned.Count > 0 ? Result.Success : Result.Failed);
                break;
            case RestoreMethod.Replay:
                RestoreByReplay(extensions, onComplete);
                break;
            default:
                Log.Warning($"RestorePurchases FAIL. Not supported on this platform. Current = {extensions.PlatformName}");
                onComplete(Result.Failed);
                break;
        }
    }

    public Routine WaitTime(float seconds, Action action) => Sys.Root.After(seconds, action);

    /// <summary>Hands over, once, the products that the store replayed before the save was loaded.</summary>
    public List<string> TakeRecovered()
    {
        // Copied before the clear, since returning the field itself would hand over an emptied
        // list.
        List<string> products = [.. recovered];
        recovered.Clear();
        return products;
    }

    private static bool IsVipProduct(string productId) => VipProducts.Contains(productId);

    private void RestoreByReplay(IStoreExtensions extensions, Action<Result> onComplete)
    {
        Log.Info("RestorePurchases started ...");
        Await(onComplete, productId: null);
        // Must follow Await, which sets this flag to false.
        recoveryVIP = true;
        WaitTime(RestoreTimeout, () =>
        {
            // The timer is not cancelled when a restore ends early, so it checks that a restore is
            // still waiting, and with this callback, before reporting failure.
            if (recoveryVIP && onCompeleteAction == onComplete)
                Complete(Result.Failed);
        });
        // The result given here is only logged. Success is reported when a VIP product arrives in
        // OnRestored.
        extensions.RestoreTransactions(result =>
            Log.Info($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore."));
    }

    private void OnReplayed(string productId)
    {
        Log.Info("Recovery Transaction");
        Log.Info($"Recovery Product ID : {productId}");
        // Other replayed products are logged and not granted again.
        if (IsVipProduct(productId))
            Recover(productId);
    }

    private void OnRestored(string productId)
    {
        Recover(productId);
        // The first VIP product ends the wait. If the second one follows, it is still recovered,
        // but the flag is already false and the callback is not run twice.
        if (recoveryVIP)
            Complete(Result.Success);
    }

    private void Recover(string productId)
    {
        if (GameRoot.LoadComplete)
            Sys.Shop.CompletePurchase(productId);
        else
            recovered.Add(productId);
    }
}
