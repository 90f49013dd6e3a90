namespace Marvoli.Game;

/// <summary>How a facility's next slot is presented: its name and picture, and a figure before and after it.</summary>
/// <param name="IsTime">The figures are seconds of a cycle, not a number of toys.</param>
internal sealed record SlotBrochure(string Name, Sprite? Picture, string Description, bool IsTime, float Before, float After)
{
    /// <param name="slotCount">The slots that the facility has before the purchase.</param>
    public static SlotBrochure Of(FacilityBasicData basic, int slotCount)
    {
        var type = (Config.FacilityType)basic.facility_type;
        bool isTime = type != Config.FacilityType.Manufacture;
        var (before, after) = isTime
            ? (CycleSeconds(type, slotCount), CycleSeconds(type, slotCount + 1))
            : (slotCount, slotCount + 1);
        bool isSecond = slotCount < 2;
        return new SlotBrochure(
            Localize.Get(isSecond ? basic.name_slot1 : basic.name_slot2),
            Config.GetSlotImg(isSecond ? basic.resource_facility_slot1_image : basic.resource_facility_slot2_image),
            Localize.Format(basic.desc_slot, before, after),
            isTime, before, after);
    }

    private static float CycleSeconds(Config.FacilityType type, int slots) =>
        CycleMilliseconds(type, slots) / (float)TableUnits.Thousandths;

    private static int CycleMilliseconds(Config.FacilityType type, int slots) => (type, slots) switch
    {
        (Config.FacilityType.Enter, >= 1 and <= Config.Slot_MAX) => Define.Get($"facility_enter_cooltime{slots}"),
        (Config.FacilityType.Exit, >= 1 and <= Config.Slot_MAX) => Define.Get($"facility_exit_cooltime{slots}"),
        _ => 0,
    };
}
