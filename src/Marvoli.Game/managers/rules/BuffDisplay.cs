using System.Globalization;

namespace Marvoli.Game;

/// <summary>How the manager screens write and picture a buff.</summary>
public static class BuffDisplay
{
    /// <summary>A fraction reads "15%", anything from 1 up "x1.5".</summary>
    public static string Multiplier(float value) => value < 1 ? Percent(value) : Times(value);

    public static string Percent(float value) => value.ToString("#0.##%", CultureInfo.InvariantCulture);

    public static string Times(float value) => "x" + value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A manager's effect now, with the home skill when <paramref name="facilityIdx"/> is their home.</summary>
    public static string EffectOf(int managerIdx, int facilityIdx = -1) =>
        Multiplier(ProjectUtility.GetManagerBuffValue(managerIdx, false, facilityIdx));

    public static string NextEffectOf(int managerIdx) => Multiplier(ProjectUtility.GetManagerBuffValue(managerIdx, true));

    public static Sprite? Icon(int buffIdx) => Config.GetDynamicImg(Tables.Get<Buff>().GetBuffIcon(buffIdx));

    /// <summary>The icon of what managers do for a facility: more value, more roulette coins or cheaper upgrades.</summary>
    public static Sprite? BenefitIcon(FacilityBasicData facility)
    {
        string variant = Sys.InMain ? "" : "2";
        return Config.GetDynamicImg((Config.FacilityType)facility.facility_type switch
        {
            Config.FacilityType.Gacha => "Dynamic_Icon_GachaCoin_Buff",
            Config.FacilityType.Manufacture => "Dynamic_Icon_BuffValueUp" + variant,
            _ => "Dynamic_Icon_BuffUpgradeDown" + variant,
        });
    }
}
