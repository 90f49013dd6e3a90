namespace Marvoli.Game;

/// <summary>The managers in a facility's seats, real or planned, and what they are worth there.</summary>
public sealed class Team(FacilityBasicData facility, IEnumerable<int> seats)
{
    private readonly int[] members = [.. seats.Where(manager => manager != FacilityData.EmptySeat)];

    public int HomeCount => AtHome.Count();

    /// <summary>The bonus for two, or for three, managers who are at home here.</summary>
    public BuffData? Synergy => SynergyFor(HomeCount);

    private IEnumerable<ManagerBasicData> AtHome =>
        members.Select(Roster.Row).OfType<ManagerBasicData>().Where(row => row.facility_idx == facility.idx);

    public BuffData? SynergyFor(int homeCount) => homeCount < 2
        ? null
        : Tables.Get<Buff>().GetData(homeCount == 2 ? facility.synergy_buff_idx_2count : facility.synergy_buff_idx_3count);

    /// <summary>The facility's multiplier or discount under this team, with home skills and synergy.</summary>
    /// <param name="levellingManager">One who is counted a level higher.</param>
    public float Benefit(int levellingManager = -1)
    {
        float synergy = Synergy is { buff_type: (int)BuffSystem.BuffType.FacilitySynergy } row ? row.Strength() : 1;
        return Combine(manager => ProjectUtility.GetManagerBuffValue(manager, manager == levellingManager, facility.idx)) * synergy;
    }

    /// <summary>The managers' own effects together, with one of them counted a level higher.</summary>
    public float BaseEffect(int levellingManager = -1) =>
        Combine(manager => ProjectUtility.GetManagerBuffValue(manager, manager == levellingManager));

    /// <summary>The home skills and the synergy, folded into one strength in thousandths for each type of buff.</summary>
    public OrderedDictionary<int, float> Skills()
    {
        OrderedDictionary<int, float> skills = [];
        var buffs = AtHome.Select(row => Tables.Get<Buff>().GetData(row.skill_buff_idx)).Append(Synergy);
        foreach (var buff in buffs.OfType<BuffData>())
        {
            if (!skills.TryGetValue(buff.buff_type, out float total))
                skills[buff.buff_type] = buff.buff_value;
            else if (BuffSystem.IsMultiple((BuffSystem.BuffType)buff.buff_type))
                skills[buff.buff_type] = total * buff.Strength();
            else
                skills[buff.buff_type] = total + buff.buff_value;
        }

        return skills;
    }

    private float Combine(Func<int, float> effectOf) => (Config.FacilityType)facility.facility_type switch
    {
        Config.FacilityType.Manufacture => members.Aggregate(1f, (total, manager) => total * effectOf(manager)),
        Config.FacilityType.Gacha => 1 + members.Sum(effectOf),
        _ => members.Sum(effectOf),
    };
}
