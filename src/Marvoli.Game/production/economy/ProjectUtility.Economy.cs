namespace Marvoli.Game;

// What the running line is worth in money.
public static partial class ProjectUtility
{
    /// <summary>Seconds that a toy spends going into a slot and out again.</summary>
    private const float SlotDetourSeconds = 1;

    /// <summary>The tap rate is given in these parts of one second's earnings.</summary>
    private const int TapRateScale = 2000;

    /// <summary>The line on the screen. Nothing while a scene loads, and in the toy designer.</summary>
    public static InGameStage? RunningStage => Sys.InGame.GetInGame<InGameTycoon>()?.curInGameStage;

    /// <summary>
    /// What the line earns in a span of time: the value a toy gathers, counting every slot, over the whole seconds of one pass.
    /// </summary>
    public static BigInteger GetOfflineValue(int timeSeconds) => LineValue(timeSeconds, view => view.GetTotalProductTime());

    /// <summary>What the line earns while the player is away. A fever only runs while the game is played.</summary>
    public static BigInteger GetAbsenceValue(int timeSeconds) => LineValue(timeSeconds, view => view.GetUnhurriedProductTime());

    private static BigInteger LineValue(int timeSeconds, Func<InGameFacilityBase, float> cycleSeconds)
    {
        BigInteger value = 0;
        float floorSeconds = 0, startSeconds = 0;
        int legs = 0;
        foreach (var (record, type, view) in BuiltFacilities())
        {
            if (type == Config.FacilityType.Manufacture)
            {
                value += view.ObjectValue * record.SlotCount;
                floorSeconds += cycleSeconds(view) + SlotDetourSeconds;
                legs++;
            }
            else if (type == Config.FacilityType.Enter)
            {
                value += view.ObjectValue;
                startSeconds = cycleSeconds(view);
                legs++;
            }
        }

        int passSeconds = (int)(floorSeconds + (startSeconds + Define.Get("facility_rail_time") * legs));
        return value / Math.Max(passSeconds, 1) * timeSeconds;
    }

    /// <summary>The money for one tap on the coin of the bottom bar.</summary>
    public static BigInteger GetOneClickValue()
    {
        if (Sys.Data.StageData.Row is not { } stage)
            return 0;

        var share = GetOfflineValue(1) * Define.Get("touch_get_coin_rate") / TapRateScale;
        return share + (BigInteger)Define.Get("touch_get_coin_base") * stage.stage_value_increment / TableUnits.Percent;
    }

    /// <summary>The value of a toy that has been through every floor up to this one, built or not.</summary>
    public static BigInteger GetFacilityObjectValueSum(int floor)
    {
        if (RunningStage is not { } stage)
            return 0;

        var sum = stage.FacilityStart.ObjectValue;
        for (int order = 0; order < floor && stage.GetFacility(order) is { } facility; order++)
            sum += facility.ObjectValue;
        return sum;
    }

    /// <summary>Buys a facility's next slot on the spot, if it is unlocked and the money covers it.</summary>
    public static void OpenFacilitySlot(int facilityIdx, int facilityFloor) => SlotOffer.Next(facilityIdx, facilityFloor)?.Buy();

    public static bool IsProductionFacilityOpen() => Sys.Data.StageData.NextOpenFloor > 1;

    /// <summary>The value of a toy that has been through every built facility.</summary>
    public static BigInteger CurFacilitySumValue() => BuiltFacilities()
        .Where(facility => facility.Type != Config.FacilityType.Exit)
        .Aggregate(BigInteger.Zero, (sum, facility) => sum + facility.View.ObjectValue);

    private static IEnumerable<(FacilityData Record, Config.FacilityType Type, InGameFacilityBase View)> BuiltFacilities()
    {
        var stage = RunningStage;
        foreach (var record in Sys.Data.StageData.FacilityState.Values)
        {
            if (record.IsOpend
                && Tables.Get<FacilityBasic>().GetData(record.FacilityIndex) is { } basic
                && stage?.GetFacilityByIdx(record.FacilityIndex) is { } view)
                yield return (record, (Config.FacilityType)basic.facility_type, view);
        }
    }
}
