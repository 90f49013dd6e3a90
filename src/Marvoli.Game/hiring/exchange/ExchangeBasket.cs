namespace Marvoli.Game;

/// <summary>An exchange being put together: the offer, how many times over, and the spare cards that will pay for it.</summary>
public sealed class ExchangeBasket
{
    public const int MileageIdx = (int)Config.ItemType.Mileage;
    public const int AllCardPropertyidx = 10;

    /// <summary>The one order of the list: the lowest grades first, and of those the ones with the most to spare.</summary>
    private const int CheapestFirst = 1;

    private const int MaterialExchange = 1, ManagerExchange = 2;

    private readonly List<SelectCountManager> SelectCountList = [];

    public event Action? Changed;

    public ManagerExchangeData? SelectData { get; private set; }

    /// <summary>The key of the chosen offer, or 0.</summary>
    public int CurrentSelectTradeidx => SelectData?.idx ?? 0;

    /// <summary>What the player can pay with, mileage cards first.</summary>
    public IReadOnlyList<ManagerData> ManagerDatas { get; private set; } = [];

    public int SelectCount { get; private set; } = 1;
    public int NeedPoint { get; private set; }
    public int CurrentPoint { get; private set; }
    public int NeedSumPoint => NeedPoint * SelectCount;
    public bool IsPointFull => CurrentPoint >= NeedSumPoint;

    public static int PointOf(int idx) => idx == MileageIdx ? Sys.Exchange.MilagePoint : Roster.Row(idx)?.point ?? 0;

    public int ChosenOf(ManagerData entry) => ChoiceOf(entry)?.selectcount ?? 0;

    /// <summary>Starts over with one exchange of an offer, or with no offer.</summary>
    public void Reset(ManagerExchangeData? offer, int needPoint)
    {
        (SelectData, NeedPoint, SelectCount) = (offer, needPoint, 1);
        ManagerDatas = [.. Sys.Data.ManagerData.Where(manager => manager.ManagerCount > 0)];
        OnChangeDropdown(CheapestFirst);
        if (Sys.Data.ItemCount(MileageIdx) is > 0 and var mileage)
            ManagerDatas = [new ManagerData(MileageIdx, mileage, lv: 0, TimeSystem.GetCurTime()), .. ManagerDatas];
        AllClearSelect();
    }

    public void OnChangeDropdown(int idx)
    {
        if (idx == CheapestFirst)
            ManagerDatas = [.. ManagerDatas.OrderBy(entry => (Roster.Row(entry.ManagerIdx)?.manage_grade, -entry.ManagerCount))];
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

        foreach (var (cards, idx) in SelectCountList)
            Sys.User.SetReward(idx == MileageIdx ? Config.RewardType.Item : Config.RewardType.Manager, idx, -cards);
        ReturnAsMileage(CurrentPoint - NeedSumPoint);
        ExchangeSysytem.Begin([.. Enumerable.Range(0, SelectCount).Select(_ => Rng.Game.Pick(outcomes))], offer.time);
        AllClearSelect();
        return true;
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

    private SelectCountManager? ChoiceOf(ManagerData entry) =>
        SelectCountList.Find(choice => choice.manageridx == entry.ManagerIdx);

    private void Choose(ManagerData entry, int cards)
    {
        int chosen = ChosenOf(entry) + cards;
        SelectCountList.RemoveAll(choice => choice.manageridx == entry.ManagerIdx);
        if (chosen > 0)
            SelectCountList.Add(new SelectCountManager(chosen, entry.ManagerIdx));
        CurrentPoint += cards * PointOf(entry.ManagerIdx);
    }

    /// <summary>How many cards of one manager, or how many mileage cards, have been chosen.</summary>
    private sealed record SelectCountManager(int selectcount, int manageridx);
}
