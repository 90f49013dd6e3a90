/*
 * Shows the first live roulette offer and keeps it up to date. Show picks the offer, fills the
 * cells and subscribes to its remaining time and purchase count; a purchase or the closing popup
 * runs Show again to pick anew. The subscriptions belong to the offer on display, so they are
 * cleared before each pick and when the banner is disabled.
 */
namespace Marvoli.Game;

/// <summary>Advertises an offer that the roulette's level has opened, beside the roulette's seats.</summary>
public sealed class GachaPackageBanner : Button
{
    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// A fixed set of cells that Show reuses: with two rewards, the first two are filled and the
    /// rest hidden.
    /// </summary>
    private readonly ItemReward[] rewardList =
        [.. Enumerable.Range(0, ShopComponentPackage.CellCount).Select(_ => new ItemReward(88))];
    private readonly Label packageDesc;

    public GachaPackageBanner() => this.Sized(450, 168).With(
        Kit.Candy(Palette.Gold).Fill(),
        new Row(8, Kit.Icon("Icon_Gift", 44), packageDesc = Kit.Title("", 30).NoWiderThan(350)).Pin(Anchors.Top, 0, -32),
        new Row(8, rewardList).Pin(Anchors.Bottom, 0, 64));

    public int packageIdx { get; private set; }

    public void Show(int facilityIdx)
    {
        disposables.Clear();
        // Beside any other facility there is no offer, and the banner hides.
        var offer = facilityIdx == Config.RouletteIdx ? FirstLiveOffer() : null;
        Active = offer is not null;
        if (offer is null)
            return;

        packageIdx = offer.PackageIdx;
        packageDesc.Saying(offer.Row!.name);
        // A reward group missing from the table counts as empty, so no cell is shown.
        var rewards = Tables.Get<PackageGroup>().GetData(offer.PackagedRewardGroup)?.Rewards ?? [];
        foreach (var (i, cell) in rewardList.Index())
        {
            cell.Active = i < rewards.Count;
            if (cell.Active)
                cell.Set(rewards[i].rewardType, rewards[i].rewardIdx, rewards[i].rewardValue);
        }

        offer.RemainTimeProperty.Subscribe(ChangeValue).AddTo(disposables);

        // The package popup closes before the store answers, so its close action comes too early to see a purchase.
        offer.BuyCntProperty.Skip(1).Subscribe(_ => ShowRouletteOffer()).AddTo(disposables);
    }

    protected override void OnCreate()
    {
        Own(disposables);
        // packageIdx is read at the click, so the popup opens the offer on display then.
        this.OnClick(Kit.PlayClick).OnClick(() => PopupPackage.Open(packageIdx, ShowRouletteOffer));
    }

    protected override void OnDisable() => disposables.Clear();

    /// <summary>
    /// The lowest order wins. The filter lets through only offers that have a Row, and the result
    /// is null when none is left.
    /// </summary>
    private static PackageData? FirstLiveOffer() => Sys.Data.ShopData.packageDatas
        .Where(offer => offer is { IsLive: true, Row.OpenType: PackageOpenType.RouletteLevel })
        .MinBy(offer => offer.Row!.order);

    private void ShowRouletteOffer() => Show(Config.RouletteIdx);

    private void ChangeValue(int remainTime)
    {
        // At 0 the banner still shows; it hides once the time falls below that.
        if (remainTime < 0)
            Active = false;
    }
}
