using static Kestrune.InAppPurchaseManager;

namespace Marvoli.Game;

/// <summary>Knows what the player owns, is the one way to spend real money, and runs the shop's countdowns.</summary>
public sealed partial class ShopSystem
{
    public const int ShopVipTableIdx = 90001;
    public const int ShopOfflineVipTableIdx = 90002;
    public const int ShopPassTableIdx = 90003;
    public const int ShopPremiumPassTableIdx = 90004;

    private const int vip_icon_ad_count = 5;
    private const int vip_icon_time = 5;

    private readonly SecondTicker ticker = new();
    private int cur_vip_ad_count;
    private DateTime vipStartTime;

    public bool VIP { get => IsVip.Value; set => IsVip.Value = value; }
    public bool OfflineVIP { get; set; }
    public bool EventPass => EventPasses.Owns(EventPassKind.Normal, Sys.Events.CurStartedEventIdx.Value);
    public bool EventPassPremium => EventPasses.Owns(EventPassKind.Premium, Sys.Events.CurStartedEventIdx.Value);
    public bool isEnablePassReward => EventPass || EventPassPremium;

    /// <summary><see cref="VIP"/>, for views that follow it.</summary>
    public ReactiveProperty<bool> IsVip { get; } = new();

    public int free_cardpack_cooltime { get; private set; } = 60;
    public int hire_addslot_gem1 { get; private set; }
    public int hire_addslot_gem2 { get; private set; }

    /// <summary>Seconds left of the VIP offer that every fifth ad starts. Ads are not counted while it runs.</summary>
    public ReactiveProperty<int> OnVipCooltime { get; } = new(-1);

    private static List<string> Bought => Sys.User.BuyInappIds;

    /// <summary>Runs after every load of a save.</summary>
    public void Init()
    {
        StopWatchingEvent();
        offersToShow.Clear();
        free_cardpack_cooltime = Define.Get("shop_cardpack_ads_time");
        hire_addslot_gem1 = Define.Get("hire_addslot_gem1");
        hire_addslot_gem2 = Define.Get("hire_addslot_gem2");

        Sys.Store.TakeRecovered().ForEach(Record);
        VIP = Bought.Contains(vip_productID);
        OfflineVIP = Bought.Contains(vip_offline_productID);

        UpdateCountdowns();
        RefreshBadges();
    }

    public void Update()
    {
        ShowNextEventOffer();
        if (ticker.Tick())
            UpdateCountdowns();
    }

    /// <summary>Buys a store product behind the spinner.</summary>
    /// <param name="itemIdx">The key of the offer's table row.</param>
    /// <param name="inShop">Where the offer is shown. The purchase is the same either way.</param>
    /// <param name="OnSuccess">Grants what was bought. The game is saved as soon as it returns.</param>
    public void InappPurchase(string product_id, int itemIdx, bool inShop, Action? OnSuccess, Action? OnFailed = null)
    {
        Sys.Loading.Show(false);
        Sys.Store.BuyProductID(product_id, itemIdx, result =>
        {
            Sys.Loading.Hide(true);
            if (result == InAppPurchaseManager.Result.Failed)
            {
                OnFailed?.Invoke();
                return;
            }

            SoundPlayer.Instance.PlaySound("purchase");
            CompletePurchase(product_id, OnSuccess);
        });
    }

    /// <summary>Records a product that was bought or restored, and saves it together with what it grants.</summary>
    public void CompletePurchase(string productId, Action? grant = null)
    {
        Record(productId);
        grant?.Invoke();
        RefreshBadges();
        Sys.User.Save(true);
    }

    public void AddADCount()
    {
        if (VIP)
            return;

        if (OnVipCooltime.Value <= 0)
            cur_vip_ad_count++;
        if (cur_vip_ad_count >= vip_icon_ad_count)
            (vipStartTime, cur_vip_ad_count) = (TimeSystem.GetCurTime(), 0);
    }

    /// <summary>Restarts the free card pack's cool-down.</summary>
    public void ResetADCardtime()
    {
        Sys.Data.ShopData.AdCreateTime = TimeSystem.GetCurTime();
        UpdateCountdowns();
    }

    public ItemData? GetUserItemData(int itemidx) => Sys.Data.FindItem(itemidx);

    private static void RefreshBadges()
    {
        Sys.Badges.UpdateNotification(NotificationCategory.HudLeftVIP);
        Sys.Badges.UpdateNotification(NotificationCategory.HudLeftPass);
    }

    private void Record(string productId)
    {
        if (!Bought.Contains(productId))
        {
            Bought.Add(productId);
            Sys.User.Save(false);
        }

        OfflineVIP |= productId == vip_offline_productID;
        VIP |= productId == vip_productID;
        if (VIP)
            OnVipCooltime.Value = -1;
    }

    private void UpdateCountdowns()
    {
        var shop = Sys.Data.ShopData;
        shop.ADRemainTimeProperty.Value =
            ProjectUtility.RemainCalculatetime(shop.AdCreateTime, free_cardpack_cooltime, start => shop.AdCreateTime = start);

        // A copy, because a view that hears of an offer's end may sort the list.
        foreach (var offer in shop.packageDatas.ToArray())
        {
            if (offer.StartTime != default && offer.Row is { IsTimed: true } row)
                offer.RemainTimeProperty.Value =
                    ProjectUtility.RemainCalculatetime(offer.StartTime, row.limit_time, start => offer.StartTime = start);
        }

        if (!VIP && vipStartTime != default)
            OnVipCooltime.Value = ProjectUtility.RemainCalculatetime(vipStartTime, vip_icon_time, start => vipStartTime = start);
    }
}
