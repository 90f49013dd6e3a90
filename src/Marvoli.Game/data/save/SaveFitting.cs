/*
 * Repairs a freshly read data set in place, after SaveReader has added its records and before
 * anyone else sees it. FitMain and FitEvent are the entries: both fit the production line to the
 * stage's rows, then the quest slots, then the belongings. Later steps rely on earlier ones,
 * because quests are looked up by the stage index that FitLine sets and seats are checked against
 * the managers that FitManagers leaves. Unknown ids are replaced by a neutral value or their
 * record is removed, while unknown facilities of the main stage are set aside.
 */
namespace Marvoli.Game;

/// <summary>
/// Fits a data set that was just read to the tables of this version of the game, so that nothing in it names a row that
/// does not exist. A save made under the same tables passes through unchanged.
/// </summary>
internal static class SaveFitting
{
    private const int FreeToken = (int)Config.ItemType.BoostToken;
    /// <summary>
    /// This id is itself allowed, so four tokens in a row pass the check in FitBelongings; any
    /// other value falls back to the free one.
    /// </summary>
    private const int StrongestToken = FreeToken + 3;

    public static void FitMain(UserDataMain set, int stageIdx)
    {
        var floors = Tables.Get<FacilityStage>().RowsOf(stageIdx);
        var facilities = set.StageData.FacilityState;
        foreach (int stranger in facilities.Keys.Except(floors.Select(floor => floor.facility_idx)).ToList())
        {
            set.StageData.Unplaced[stranger] = facilities[stranger];
            facilities.Remove(stranger);
        }
        if (set.StageData.Unplaced.Count > 0)
        {
            Log.Warning($"Stage {stageIdx} has no floor for the saved facility {string.Join(", ", set.StageData.Unplaced.Keys)}, "
                + "which the save keeps as it was.");
        }

        // FitLine has to run before FitQuestSlots, since its call to Init sets the StageIdx under
        // which the quests are looked up.
        FitLine(set.StageData, stageIdx);
        FitQuestSlots(set);
        FitBelongings(set);
    }

    public static void FitEvent(UserDataEvent set)
    {
        var progress = set.EventData;
        if (progress.EventIdx > 0 && Tables.Get<EventDate>().GetData(progress.EventIdx) is { } date)
        {
            FitLine(set.StageData, date.stage_idx);
            FitQuestSlots(set);
        }
        else
        {
            // With no known event there is no stage to fit a line or quest slots to, so both stay
            // as read. The roulette and the belongings are still fitted below.
            progress.EventIdx = 0;
        }

        if (progress.RouletteData is { } roulette)
            CapLevel(roulette.facilityData, Tables.Get<EventGacha>().DataList.Count);
        FitBelongings(set);
    }

    private static void FitLine(StageData stage, int stageIdx)
    {
        // Nothing in the game builds a start machine or a claw, so a missing one has to come back built.
        foreach (var floor in Tables.Get<FacilityStage>().RowsOf(stageIdx))
        {
            bool built = floor.facility_floor is Config.StartFloor or Config.ClawFloor;
            // TryAdd leaves a saved facility untouched and fills in only a missing one.
            stage.FacilityState.TryAdd(floor.facility_idx, new FacilityData(floor.facility_idx, built));
        }

        // Stays 0 when no upgrade row applies to the stage, which CapLevel takes as "no cap"
        // instead of pulling levels down to zero.
        int topLevel = StageTier.RowsAt(Tables.Get<FacilityUpgrade>().DataList, stageIdx).LastOrDefault()?.level ?? 0;
        foreach (var facility in stage.FacilityState.Values)
            CapLevel(facility, topLevel);
        // Comes last because it looks for the first unbuilt floor among the facilities, which must
        // be complete by then.
        stage.Init(stageIdx);
    }

    /// <summary>
    /// Lowers a level but never raises it: with a top level of 50, 80 becomes 50 and 30 stays.
    /// </summary>
    private static void CapLevel(FacilityData facility, int topLevel)
    {
        if (topLevel > 0 && facility.Level > topLevel)
            facility.LevelProperty.Value = topLevel;
    }

    private static void FitQuestSlots(UserDataMain set)
    {
        bool Exists(int order) => Tables.Get<StageQuest>().GetData(set.StageData.StageIdx, order) != null;

        ReplaceUnknown(set.QuestActiveOrders, Exists, UserDataMain.NoQuest);
    }

    private static void FitBelongings(UserDataMain set)
    {
        // Managers go first: a seat whose manager is dropped here is then emptied by FitSeats.
        FitManagers(set);
        FitSeats(set);

        set.ShopData.packageDatas.RemoveAll(package =>
            Tables.Get<ShopPackage>().GetData(package.PackageIdx) == null
            || Tables.Get<PackageGroup>().GetData(package.PackagedRewardGroup) == null);

        // A 0, as Create fills into new rows, is kept. If 999 is no manager, the row 0, -1, 999
        // becomes 0, -1, -1.
        foreach (var row in set.ReviseHierCardDatas.Rows)
            ReplaceUnknown(row, id => id == 0 || IsManager(id), ReviseHireCardData.Bought);

        // One unknown result discards the whole exchange, not just that entry.
        if (!set.ExchangeData.exchangeIdxs.All(IsExchangeResult))
            set.ExchangeData.Clear();

        if (set.InUseBoostToken.Value is < FreeToken or > StrongestToken)
            set.InUseBoostToken.Value = FreeToken;
    }

    private static void FitManagers(UserDataMain set)
    {
        // Loops over a copy, as removing from the list being enumerated would throw.
        foreach (var manager in set.ManagerData.ToList())
        {
            if (Tables.Get<ManagerBasic>().GetData(manager.ManagerIdx) is { } row)
                manager.ManagerLvProperty.Value = Math.Clamp(manager.ManagerLv, 1, row.max_level);
            else
                set.ManagerData.Remove(manager);
        }
    }

    private static void FitSeats(UserDataMain set)
    {
        // The roulette machine is not in FacilityState, so it is appended here; OfType drops the
        // null that stands for no roulette.
        var facilities =
            set.StageData.FacilityState.Values.Append(set.EventData.RouletteData?.facilityData).OfType<FacilityData>();
        var seats = facilities.SelectMany(facility => Enumerable.Range(0, FacilityData.SeatCount).Select(facility.Seat));
        foreach (var seat in seats.Where(seat => set.FindManager(seat.Value) == null))
            seat.Value = FacilityData.EmptySeat;
    }

    private static bool IsManager(int id) => Tables.Get<ManagerBasic>().GetData(id) != null;

    private static bool IsExchangeResult(int id) =>
        id is <= 0 or (int)Config.ItemType.Mileage || IsManager(id) || Tables.Get<ManagerExchange>().GetData(id) != null;

    /// <summary>
    /// Overwrites in place and keeps the length, so each remaining id stays in its slot.
    /// </summary>
    private static void ReplaceUnknown(IList<int> ids, Func<int, bool> isKnown, int none)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            if (!isKnown(ids[i]))
                ids[i] = none;
        }
    }
}
