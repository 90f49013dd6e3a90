/*
 * Shows one package and carries out its purchase. Set finds the table row, the optional offer
 * record and the reward group, refuses offers that are not live, then paints the card and follows
 * the remaining time. A tap on the buy button goes to Sys.Shop, whose callback counts the
 * purchase, grants the rewards and refreshes the badges and the left bar. The id and reward group
 * stored by Set are what the purchase uses, so Set must have succeeded before a tap.
 */
namespace Marvoli.Game;

/// <summary>The card of one package, in the shop's list or alone in a popup. It is also where a package is bought.</summary>
public sealed partial class ShopComponentPackage : Node
{
    private const int NoBadge = -1;
    private const int SecondBadgeValue = 3;
    private const int LastGrade = 6;
    private const float IconInterval = 0.2f;

    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Chosen in Set and read again on purchase, so the buyer receives the group that the card
    /// displayed.
    /// </summary>
    private int rewardGroup;
    private bool bPopup;
    /// <summary>
    /// Null for cards in the shop's list, which have nothing to close.
    /// </summary>
    private Action? CloseAction;

    public int packageIdx { get; private set; }

    public bool InShop { get; set; } = true;

    /// <summary>False when the offer must not be shown.</summary>
    public bool Set(int _packageidx, bool isPopup = false, Action? close = null)
    {
        disposables.Clear();
        (packageIdx, bPopup, CloseAction) = (_packageidx, isPopup, close);
        var offer = Packages.Find(packageIdx);
        // A missing record is accepted, because permanent packages have none. A record that exists
        // must be live.
        if (Tables.Get<ShopPackage>().GetData(packageIdx) is not { } row || offer is { IsLive: false })
            return false;

        // The group stored with the offer wins over the row. Without a record the row's first
        // group is used, and an empty list gives 0, which shows only if the table has a group 0.
        rewardGroup = offer?.PackagedRewardGroup ?? row.reward_group.FirstOrDefault();
        if (Tables.Get<PackageGroup>().GetData(rewardGroup) is not { } group)
            return false;

        ShowRow(row);
        ShowRewards(group);
        TimeSaleObj.Active = TimeLimitObj.Active = offer is not null;
        offer?.RemainTimeProperty.Subscribe(ChangeValue).AddTo(disposables);
        // In the shop's list the row's order sets the card's place. A negative order leaves the
        // card where it is.
        if (!isPopup && row.order >= 0)
            Parent?.Insert(row.order, this);
        return true;
    }

    protected override void OnCreate()
    {
        Own(disposables);
        PurchaseBtn.OnClick(OnClickPurchase);
    }

    /// <summary>
    /// A hidden card stops following its offer, so it needs a new Set before it is shown again.
    /// </summary>
    protected override void OnDisable() => disposables.Clear();

    private static string FrameOf(Config.RewardItemData reward) => (Config.RewardType)reward.rewardType switch
    {
        Config.RewardType.Card or Config.RewardType.Manager => "DynamicShop_Frame_Package_Card",
        Config.RewardType.Item => "DynamicShop_Frame_Package_Ticket",
        Config.RewardType.Currency => (Config.CurrencyID)reward.rewardIdx switch
        {
            Config.CurrencyID.Money or Config.CurrencyID.EventMoney => "DynamicShop_Frame_Package_Coin",
            Config.CurrencyID.Material or Config.CurrencyID.EventMaterial => "DynamicShop_Frame_Package_Button",
            Config.CurrencyID.Cash => "DynamicShop_Frame_Package_Gem",
            _ => "",
        },
        _ => "",
    };

    /// <summary>Everything is granted at once. Only the icons leave one after another, from a row across the screen.</summary>
    private static void Grant(List<Config.RewardItemData> rewards, bool inPopup)
    {
        // On a screen 1080 wide, three rewards start at x = 270, 540 and 810, with delays of 0,
        // 0.2 and 0.4 seconds. SetReward runs inside the loop, not in the delayed callback, so no
        // reward depends on its animation.
        foreach (var (i, (type, idx, amount)) in rewards.Index())
        {
            Sys.User.SetReward(type, idx, amount);
            var start = new Vector2(Screen.Width / (rewards.Count + 1) * (i + 1), Screen.Height / 2);
            Sys.Root.WaitTimeAndCallback(IconInterval * i, () =>
                ProjectUtility.PlayGoodsEffect(start, type, idx, amount, isCenterStart: false, ispopup: inPopup, reward: false));
        }
    }

    private void ShowRow(ShopPackageData row)
    {
        // Grades outside 2 to 6 use the art of grade 1: 0 and 7 both give "01", while 4 gives
        // "04".
        int grade = row.resource_grade is > 1 and <= LastGrade ? row.resource_grade : 1;
        PackageName.Saying(row.name);
        PackageBg.Sprite = Config.GetDynamicShop($"DynamicShop_Frame_Item_Package_{grade:D2}");
        picture.Sprite = Config.GetDynamicShop($"Shop_Package_{grade:D2}");
        // When the store does not know the product, the button shows a general buy caption instead
        // of a price.
        PurchasePriceText.Saying(Sys.Store.PriceOf(row.product_id) ?? "str_store_buy");

        EfficiencyObj.Active = row.display_value != NoBadge;
        EfficiencyObj.Sprite =
            Config.GetDynamicShop(row.display_value == SecondBadgeValue ? "DynamicShop_Bg_Sale_02" : "DynamicShop_Bg_Sale_01");
        efficiencyText.Saying("str_shop_package_value", row.display_value);
    }

    private void ShowRewards(PackageGroupData group)
    {
        var rewards = group.Rewards;
        foreach (var (i, cell) in packageFrames.Index())
        {
            cell.Active = i < rewards.Count;
            if (!cell.Active)
                continue;

            // An icon list shorter than the reward list yields an empty name here rather than an
            // index error.
            var icon = Config.GetDynamicShop(group.reward_icon.ElementAtOrDefault(i) ?? "");
            var frame = Config.GetDynamicShop(FrameOf(rewards[i]));
            cell.Set(rewards[i].rewardType, rewards[i].rewardIdx, frame, group.reward_value[i], icon);
        }
    }

    /// <summary>
    /// Zero is still shown as time left. Below zero the card hides itself and, in a popup, closes
    /// that popup through CloseAction.
    /// </summary>
    private void ChangeValue(int remainTime)
    {
        TimeLimitText.Text = Utility.GetTimeStringFormattingLong(remainTime);
        if (remainTime >= 0)
            return;

        Active = false;
        CloseAction?.Invoke();
    }

    private void OnClickPurchase()
    {
        // Noted now: the card may show another offer by the time the store answers.
        var row = Tables.Get<ShopPackage>()[packageIdx];
        var offer = Packages.Find(packageIdx);
        var rewards = Tables.Get<PackageGroup>()[rewardGroup].Rewards;
        bool inPopup = bPopup;

        Sys.Shop.InappPurchase(row.product_id, row.idx, InShop, () =>
        {
            offer?.CountPurchase();
            // Permanent packages stay on sale. A timed card hides only if it still shows the offer
            // that was bought, since it may have been set to another one meanwhile.
            if (offer is not null && packageIdx == row.idx)
                Active = false;
            Grant(rewards, inPopup);
            Sys.Badges.UpdateNotification(NotificationCategory.ShopPackage);
            Sys.UI.GetUI<HUDLeft>()?.UpdatePackage();
        });
        Sys.Badges.UpdateNotification(NotificationCategory.ShopPackage);
        // Runs right after the request without waiting for the store, which is why the callback
        // relies on captured locals and not on the popup.
        CloseAction?.Invoke();
    }
}
