namespace Marvoli.Game;

/// <summary>What the main game and a live event each keep for themselves, so that one code path serves both.</summary>
public interface IUserDataMode
{
    ReactiveProperty<BigInteger> Money { get; }

    /// <summary>The worth of the sold toys that wait for the claw.</summary>
    ReactiveProperty<BigInteger> StoreMoney { get; }

    ReactiveProperty<int> Material { get; }
    ObservableList<ManagerData> ManagerData { get; }
    ObservableList<ItemData> ItemData { get; }

    /// <summary>Reserved. Purchases belong to the account: see <see cref="UserDataSystem.BuyInappIds"/>.</summary>
    ObservableList<string> BuyInappIds { get; }

    List<QuestData> QuestData { get; }
    ExchangeData ExchangeData { get; set; }

    /// <summary>The order of the quest in each of the three slots, or -1.</summary>
    int[] QuestActiveOrders { get; }

    StageData StageData { get; set; }
    ShopData ShopData { get; set; }
    HireCardDatas HireCardDatas { get; set; }
    ReviseHireCardData ReviseHierCardDatas { get; set; }

    /// <summary>When the player last left this set. The default means never.</summary>
    DateTime LastLoginTime { get; set; }

    DateTime BoostEndTime { get; set; }
    ReactiveProperty<int> InUseBoostToken { get; }

    /// <summary>Seconds of fever left. A count, not a point in time.</summary>
    long FeverEndTime { get; set; }

    int FeverGage { get; set; }

    /// <summary>The toy that the player designed at the first launch.</summary>
    string? SelectProductResult { get; set; }

    EventData EventData { get; set; }

    ManagerData? FindManager(int managerIdx);

    ItemData? FindItem(int itemId);

    int ItemCount(int itemId);

    /// <summary>Fires at once, and whenever the count changes, also for an item that the player has never held.</summary>
    Observable<int> ObserveItemCount(int itemId);
}
