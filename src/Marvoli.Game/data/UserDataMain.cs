/*
 * Keeps the balances, collections and progress of one data set in memory, starting with fresh
 * objects and no quest in any slot. Lookups scan a list for the first entry with the id. ItemCount
 * and ObserveItemCount both rest on FindItem, so an item that is not in the list counts as 0 in
 * either.
 */
namespace Marvoli.Game;

/// <summary>The data set of the main game.</summary>
public class UserDataMain : IUserDataMode
{
    public const int NoQuest = -1;

    public ReactiveProperty<BigInteger> Money { get; } = new();
    public ReactiveProperty<BigInteger> StoreMoney { get; } = new();
    public ReactiveProperty<int> Material { get; } = new();
    public ObservableList<ManagerData> ManagerData { get; } = new();
    public ObservableList<ItemData> ItemData { get; } = new();
    public ObservableList<string> BuyInappIds { get; } = new();
    public List<QuestData> QuestData { get; } = [];
    public ExchangeData ExchangeData { get; set; } = new();
    public int[] QuestActiveOrders { get; } = [NoQuest, NoQuest, NoQuest];
    public StageData StageData { get; set; } = new();
    public ShopData ShopData { get; set; } = new();
    public HireCardDatas HireCardDatas { get; set; } = new();
    public ReviseHireCardData ReviseHierCardDatas { get; set; } = new();
    public DateTime LastLoginTime { get; set; }
    public DateTime BoostEndTime { get; set; }
    public ReactiveProperty<int> InUseBoostToken { get; } = new((int)Config.ItemType.BoostToken);
    public long FeverEndTime { get; set; }
    public int FeverGage { get; set; }
    public string? SelectProductResult { get; set; }
    public EventData EventData { get; set; } = new();

    /// <summary>Reserved. Not saved.</summary>
    public BigInteger InBusMoney { get; set; }

    public ManagerData? FindManager(int managerIdx) => ManagerData.Find(manager => manager.ManagerIdx == managerIdx);

    public ItemData? FindItem(int itemId) => ItemData.Find(item => item.ItemID == itemId);

    public int ItemCount(int itemId) => FindItem(itemId)?.Count ?? 0;

    /// <summary>
    /// Prepend makes the first lookup run on subscription, and each change in the list's length
    /// repeats it. Switch then leaves the old stream for the new one: an item not held gives 0, and
    /// once added with 3 it gives 3 and follows its CountProperty.
    /// </summary>
    public Observable<int> ObserveItemCount(int itemId) => ItemData.ObserveCountChanged().Prepend(0)
        .Select(_ => FindItem(itemId)?.CountProperty ?? Observable.Return(0))
        .Switch();
}
