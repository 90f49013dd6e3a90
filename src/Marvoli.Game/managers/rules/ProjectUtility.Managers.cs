using static Marvoli.Game.TableUnits;

namespace Marvoli.Game;

public static partial class ProjectUtility
{
    /// <summary>What one manager gives. The home skill counts when <paramref name="facilityIdx"/> is their home.</summary>
    public static float GetManagerBuffValue(int managerIdx, bool nextLv = false, int facilityIdx = -1)
    {
        if (Roster.Row(managerIdx) is not { } manager)
            return 1;

        int level = Roster.LevelOf(managerIdx);
        if (nextLv && level < manager.max_level)
            level++;

        var buffs = Tables.Get<Buff>();
        if (buffs.GetData(manager.buff_idx) is not { } buff)
            return 0;
        if (Roster.UpgradeRow(managerIdx, level) is not { } upgrade)
            return 1;

        if ((Config.ManagerType)manager.manage_type is Config.ManagerType.Distribution or Config.ManagerType.EventGacha)
            return (buff.buff_value + upgrade.bonus_value) / (float)Thousandths;

        // Toy values are big integers, so both factors are cut to whole numbers.
        long effect = (long)buff.buff_value * upgrade.bonus_value / (Thousandths * Thousandths);
        bool atHome = facilityIdx == manager.facility_idx;
        return atHome && buffs.GetData(manager.skill_buff_idx) is { } skill ? effect * (skill.buff_value / Thousandths) : effect;
    }

    /// <summary>Whether the facility is the manager's home.</summary>
    public static bool IsSynergyManager(int managerIdx, int facilityIdx) => Roster.Row(managerIdx)?.facility_idx == facilityIdx;

    /// <summary>The group of <see cref="ManagerUpgrade"/> rows that a manager levels through, or -1.</summary>
    public static int GetManagerUpgradeIdx(int manangerIdx) =>
        Roster.Row(manangerIdx) is { } manager ? manager.manage_type + manager.manage_grade * 100 : -1;

    public static bool IsPossibleLevelupManager(int managerIdx) =>
        Roster.Owned(managerIdx) is { } owned
        && owned.ManagerLv < Roster.Row(managerIdx)?.max_level
        && Roster.UpgradeRow(managerIdx, owned.ManagerLv) is { } step
        && Sys.Data.Material.Value >= step.upgrade_cost
        && owned.ManagerCount >= step.need_card_count;

    /// <summary>Whether the manager sits on a facility of the stage. The roulette is not one.</summary>
    public static bool IsEquipManager(int managerIdx, int ignoreFacilityIdx = -1) =>
        Roster.WorkplaceOf(managerIdx, ignoreFacilityIdx) != null;

    public static void UnEquipManager(int managerIdx, int ignoreFacilityIdx = -1)
    {
        if (managerIdx != FacilityData.EmptySeat && Roster.WorkplaceOf(managerIdx, ignoreFacilityIdx) is { } record)
            record.UnEquipManager(Array.IndexOf(record.Seats(), managerIdx));
    }

    public static bool IsEquipRouletteManager(int managerIdx) =>
        Roster.RecordOf(Config.RouletteIdx)?.IsSeated(managerIdx) ?? false;
}
