using static Marvoli.Game.TableUnits;

namespace Marvoli.Game;

/// <summary>The production multipliers in force: seated managers and their skills, synergies, and the boost.</summary>
public sealed partial class BuffSystem
{
    /// <summary>As a target: every facility, or in a query, any.</summary>
    public const int AllFacilities = -1;

    private readonly ObservableList<BuffInfo> buffInfos = [];
    private readonly CompositeDisposable disposables = [];

    public enum BuffType { None, FacilitySynergy, Manager, Boost, FacilityUpgradePriceDecrease, ProductSpeed, StorageIncrease }

    public enum BuffTarget { None, FacilityObjectValue, FacilityAllObjectValue, ProductSpeed }

    /// <summary>At most one entry for each row of the buff table.</summary>
    public ObservableList<BuffInfo> BuffList => buffInfos;

    /// <summary>Every entry that is added or removed.</summary>
    public Observable<BuffInfo> Changed => buffInfos.ObserveAdd().Merge(buffInfos.ObserveRemove());

    /// <summary>Whether buffs of a type multiply each other. The others add up.</summary>
    public static bool IsMultiple(BuffType type) => type is BuffType.FacilitySynergy or BuffType.Manager or BuffType.Boost;

    /// <summary>Starts over for the current data set. Nobody is told of the emptying: a scene load always follows.</summary>
    public void Create()
    {
        disposables.Clear();
        buffInfos.Clear();

        var data = Sys.Data;
        foreach (var facility in data.StageData.FacilityState.Values)
            WatchSeats(facility, facility.FacilityIndex);

        if (Sys.InEvent && data.EventData.RouletteData is { } roulette)
            WatchSeats(roulette.facilityData, Config.RouletteIdx);

        Sys.Boost.IsBoost
            .CombineLatest(data.InUseBoostToken, (boosting, token) => boosting ? token : (int?)null)
            .Subscribe(ApplyBoost)
            .AddTo(disposables);
    }

    /// <summary>Counts down the buffs that have an end, and drops those past it.</summary>
    public void UpdateOneSeconds()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var buff in buffInfos.Where(buff => !buff.Infinity).ToList())
        {
            buff.RemainTime.Value = (int)(buff.EndTime - now).TotalSeconds;
            if (buff.RemainTime.Value < 0)
                buffInfos.Remove(buff);
        }
    }

    /// <summary>Puts a row of the buff table in force. Its type decides whether this value and target count.</summary>
    public void AddBuff(int buffIdx, long endtime, float multiValue, int targetIdx)
    {
        if (Tables.Get<Buff>().GetData(buffIdx) is not { } row)
            return;

        var type = (BuffType)row.buff_type;
        if (Find(buffIdx) is { } present)
        {
            if (type == BuffType.Boost)
                present.SetEndTime(new DateTime(endtime));
            return;
        }

        (int Target, float Value)? effect = type switch
        {
            BuffType.FacilitySynergy => (row.target_idx, multiValue),
            BuffType.Manager => (targetIdx, multiValue),
            BuffType.FacilityUpgradePriceDecrease => (targetIdx, multiValue * Thousandths),
            BuffType.Boost or BuffType.ProductSpeed or BuffType.StorageIncrease => (row.target_idx, row.Strength()),
            _ => null,
        };
        if (effect is var (target, value))
            buffInfos.Add(new BuffInfo(buffIdx, type, (BuffTarget)row.target_type, target, value, infinity: true, default));
    }

    public void RemoveBuff(int buffIdx)
    {
        if (Find(buffIdx) is { } buff)
            buffInfos.Remove(buff);
    }

    public void RemoveBuff(BuffType type)
    {
        foreach (var buff in buffInfos.Where(buff => buff.BuffType == type).ToList())
            buffInfos.Remove(buff);
    }

    /// <summary>The product of the matching entries, 1 when there are none.</summary>
    public float GetValue(BuffType bft, BuffTarget bt, int idx) => buffInfos
        .Where(buff => buff.BuffType == bft && buff.TargetType == bt && buff.TargetIdx == idx)
        .Aggregate(1f, (product, buff) => product * buff.Value);

    public float GetValueByFacilityIdx(int facilityIdx) =>
        GetValue(BuffType.Boost, BuffTarget.FacilityAllObjectValue, AllFacilities)
        * GetValue(BuffType.Manager, BuffTarget.FacilityAllObjectValue, facilityIdx)
        * GetValue(BuffType.FacilitySynergy, BuffTarget.FacilityObjectValue, facilityIdx);

    /// <summary>What the seats of a facility give it, managers and synergy, without the boost that the whole line shares.</summary>
    public float GetSeatValueByFacilityIdx(int facilityIdx) =>
        GetValue(BuffType.Manager, BuffTarget.FacilityAllObjectValue, facilityIdx)
        * GetValue(BuffType.FacilitySynergy, BuffTarget.FacilityObjectValue, facilityIdx);

    public float GetValueByRoulette() => GetValue(BuffType.Manager, BuffTarget.FacilityAllObjectValue, Config.RouletteIdx);

    /// <summary>The product or the sum of a type's entries (see <see cref="IsMultiple"/>), 0 when there are none.</summary>
    public float GetValueByBuffType(BuffType type, int targetIdx) => buffInfos
        .Where(buff => buff.BuffType == type && (targetIdx == AllFacilities || buff.TargetIdx == targetIdx))
        .Aggregate(0f, (total, buff) => IsMultiple(type) && total != 0 ? total * buff.Value : total + buff.Value);

    private BuffInfo? Find(int buffIdx) => buffInfos.FirstOrDefault(buff => buff.BuffIdx == buffIdx);

    /// <summary>A boost token's item id is also the key of its buff row.</summary>
    private void ApplyBoost(int? token)
    {
        RemoveBuff(BuffType.Boost);
        if (token is { } buffIdx)
            AddBuff(buffIdx, 0, 1, AllFacilities);
    }

    private void WatchSeats(FacilityData facility, int facilityIdx)
    {
        for (int seat = 0; seat < FacilityData.SeatCount; seat++)
            disposables.Add(new SeatWatch(this, facility.Seat(seat), facilityIdx));
    }
}
