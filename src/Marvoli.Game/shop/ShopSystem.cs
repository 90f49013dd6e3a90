namespace Marvoli.Game;

/// <summary>The shop's state and timers.</summary>
public sealed class ShopSystem
{
    public const int ShopOfflineVipTableIdx = 90002;

    public void InappPurchase(string productId, int tableIdx, bool inShop, Action onSuccess, Action? onFailure = null) => onFailure?.Invoke();

    public bool VIP { get; set; }

    public bool isEnablePassReward { get; set; }

    public bool EventPass { get; set; }

    public bool EventPassPremium { get; set; }

    public void ChangeMode()
    {
    }

    public void AssignPackage(int stageIdx)
    {
    }

    public bool OfflineVIP { get; set; }

    public void Init()
    {
    }

    public void Update()
    {
    }
}
