namespace Marvoli.Game;

/// <summary>An exchange being put together: the offer, how many times over, and the spare cards that will pay for it.</summary>
public sealed class ExchangeBasket
{
    public const int MileageIdx = (int)Config.ItemType.Mileage;
    public const int AllCardPropertyidx = 10;

    private const int MaterialExchange = 1, ManagerExchange = 2;

    /// <summary>How many cards of each entry have been chosen.</summary>
    private readonly Dictionary<int, int> SelectCountList = [];

    public event Action? Changed;

    public ManagerExchangeData? SelectData { get; private set; }

    /// <summary>What the player can pay with: mileage cards first, then the lowest grades with the most to spare.</summary>
    public IReadOnlyList<ManagerData> ManagerDatas { get; private set; } = [];

    public int SelectCount { get; private set; } = 1;
    public int NeedPoint { get; private set; }
    public int CurrentPoint { get; private set; }
    public int NeedSumPoint => NeedPoint * SelectCount;
    public bool IsPointFull => CurrentPoint >= NeedSumPoint;

    public static int PointOf(int idx) => idx == MileageIdx ? Sys.Exchange.MilagePoint : Roster.Row(idx)?.point ?? 0;

    public int ChosenOf(ManagerData entry) => SelectCountList.GetValueOrDefault(entry.ManagerIdx);

    /// <summary>Starts over with one exchange of an offer, or with no offer.</summary>
    public void Reset(ManagerExchangeData? offer, int needPoint)
    {
        (SelectData, NeedPoint, SelectCount) = (offer, needPoint, 1);
        ManagerDatas = [.. SpareCards()];
        AllClearSelect();
    }

    public void SetCount(int count)
    {
        SelectCount = Math.Clamp(count, 1, ExchangeData.SlotCount);
        Changed?.Invoke();
    }

    public bool CanAdd(ManagerData entry) => !IsPointFull && ChosenOf(entry) < entry.ManagerCount;

    public void PlusSelectPoint(ManagerData entry)
    {
        if (CanAdd(entry))
            Choose(entry, 1);
        Changed?.Invoke();
    }

    public void MinusSelectPoint(ManagerData entry)
    {
        if (ChosenOf(entry) > 0)
            Choose(entry, -1);
        Changed?.Invoke();
    }

    public void AllClearSelect()
    {
        SelectCountList.Clear();
        CurrentPoint = 0;
        Changed?.Invoke();
    }

    /// <summary>Chooses afresh, from the front of the list, until the points suffice or the cards run out.</summary>
    public void FullClickAutoSelect()
    {
        if (IsPointFull)
            return;

        AllClearSelect();
        foreach (var entry in ManagerDatas)
        {
            while (CanAdd(entry))
                Choose(entry, 1);
        }

        Changed?.Invoke();
    }

    /// <summary>Spends the chosen cards and starts the exchange. When it cannot start, no card is touched.</summary>
    public bool TryPush()
    {
        if (SelectData is not { } offer || !IsPointFull || ExchangeSysytem.IsPending
            || Outcomes(offer) is not { Count: > 0 } outcomes)
            return false;

        foreach (var (idx, cards) in SelectCountList.Where(chosen => chosen.Value > 0))
            Sys.User.SetReward(idx == MileageIdx ? Config.RewardType.Item : Config.RewardType.Manager, idx, -cards);
        ReturnAsMileage(CurrentPoint - NeedSumPoint);
        ExchangeSysytem.Begin([.. Enumerable.Range(0, SelectCount).Select(_ => Rng.Game.Pick(outcomes))], offer.time);
        AllClearSelect();
        return true;
    }

    private static IEnumerable<ManagerData> SpareCards()
    {
        IEnumerable<ManagerData> spares = Sys.Data.ManagerData
            .Where(manager => manager.ManagerCount > 0)
            .OrderBy(manager => Roster.Row(manager.ManagerIdx)?.manage_grade)
            .ThenByDescending(manager => manager.ManagerCount);
        int mileage = Sys.Data.ItemCount(MileageIdx);
        return mileage > 0 ? spares.Prepend(new ManagerData(MileageIdx, mileage, lv: 0, TimeSystem.GetCurTime())) : spares;
    }

    private static List<int> Outcomes(ManagerExchangeData offer) => offer.exchange_type switch
    {
        MaterialExchange => [offer.idx],
        ManagerExchange => CardPool.Of(offer.grade, offer.card_type == AllCardPropertyidx ? CardPool.AnyType : offer.card_type)
            .ConvertAll(manager => manager.manager_idx),
        _ => [],
    };

    private static void ReturnAsMileage(int surplus)
    {
        if (surplus > 0)
            Sys.User.SetReward(Config.RewardType.Item, MileageIdx, PointOf(MileageIdx) > 0 ? surplus / PointOf(MileageIdx) : 0);
    }

    private void Choose(ManagerData entry, int cards)
    {
        SelectCountList[entry.ManagerIdx] = ChosenOf(entry) + cards;
        CurrentPoint += cards * PointOf(entry.ManagerIdx);
    }
}
