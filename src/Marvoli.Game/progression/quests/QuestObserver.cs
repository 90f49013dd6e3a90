/*
 * Turns changes in the player data into progress for one quest, choosing in Arm what to observe by
 * the quest's kind. Some kinds overwrite the progress with a value read from the data, through Set
 * or Measure; others add up gains through Count, which hands them to QuestSystem.Advance. Nearly
 * all kinds are observed from the rebuild on, while ManagersAtLevel and CollectCards wait for
 * ArmSlotted. Subscriptions go into the bag shared with QuestSystem, so they last until it clears
 * that bag, even after the quest has left its slot.
 */
namespace Marvoli.Game;

/// <summary>Keeps the progress of one quest in step with the player data. Arming it never counts anything twice.</summary>
internal sealed class QuestObserver(QuestSystem quests, Quest quest, CompositeDisposable bag)
{
    /// <summary>Seats holding this index or a lower one count as empty.</summary>
    private const int HighestNonManager = 1;

    private readonly IUserDataMode data = Sys.Data;

    /// <summary>
    /// Asked afresh at each change, because a quest can enter or leave a slot while its
    /// subscriptions live on.
    /// </summary>
    private bool IsSlotted => quests.IsActiveQuest(quest.Order);
    private FacilityData? Facility => data.StageData.GetFacility(quest.Subject);
    private IEnumerable<FacilityData> Facilities => data.StageData.FacilityState.Values;
    private List<FacilityStageData> Floors => Tables.Get<FacilityStage>().RowsOf(data.StageData.StageIdx);

    /// <summary>Starts observing at a rebuild of the quests.</summary>
    public void Arm()
    {
        switch (quest.Kind)
        {
            // Without data for the facility the guard fails and the default branch is taken, which
            // observes nothing for this kind.
            case QuestKind.FacilityLevel when Facility is { } facility:
                Watch(facility.LevelProperty, level => Set(level));
                break;
            case QuestKind.TotalLevels:
                Measure(Facilities.Select(facility => facility.LevelProperty), levels => levels.Sum(level => level.Value));
                break;
            case QuestKind.Spend or QuestKind.Earn:
                CountCurrency();
                break;
            case QuestKind.TotalSeats:
                MeasureSeats(Facilities);
                break;
            case QuestKind.FacilitySeats:
                // A missing facility gives an empty list, which sets the progress to 0.
                MeasureSeats(Facility is { } staffed ? [staffed] : []);
                break;
            case QuestKind.FacilitySlots when Facility is { } facility:
                // The first slot does not count: three slots give a progress of 2.
                Watch(facility.SlotCountProperty, slots => Set(slots - 1));
                break;
            case QuestKind.OpenSlots:
                CountOpenedSlots();
                break;
            case QuestKind.ManagerLevelUps:
                // Subscribing delivers the current level at once; Skip(1) drops it so that only
                // later changes count, one for each change.
                WatchManagers((manager, _) => Watch(manager.ManagerLvProperty.Skip(1), _ => Count(1)));
                break;
            case QuestKind.AutomateFacility:
                AwaitAutomation();
                break;
            case QuestKind.RouletteRuns when data.EventData.RouletteData is { } roulette:
                // Skips the count held at subscription, and ignores a reset to zero.
                Watch(roulette.RunCountProperty.Skip(1).Where(runs => runs > 0), _ => Count(1, toast: false));
                break;
            case QuestKind.AutomatedFacilities:
                MeasureAutomation();
                break;
            default:
                if (IsSlotted)
                    ArmSlotted(isRefill: false);
                break;
        }
    }

    /// <summary>Starts observing the kinds that wait until they stand in a slot.</summary>
    public void ArmSlotted(bool isRefill)
    {
        // Other kinds are passed over because Arm already observes them where it can, and a second
        // subscription would count their gains twice.
        if (quest.Kind == QuestKind.ManagersAtLevel)
            MeasureManagerLevels();
        else if (quest.Kind == QuestKind.CollectCards)
            CountCards(isRefill);
    }

    private void CountCurrency()
    {
        var balance = (Config.CurrencyID)quest.Subject switch
        {
            Config.CurrencyID.Money => data.Money,
            Config.CurrencyID.Material => data.Material.Select(amount => (BigInteger)amount),
            Config.CurrencyID.Cash => Sys.User.Cash.Select(amount => (BigInteger)amount),
            _ => Observable.Empty<BigInteger>(),
        };
        // Spending turns the sign round: a balance going from 100 to 70 gives -30 * -1 = 30.
        // Movements the other way come out negative and are dropped by Count.
        int direction = quest.Kind == QuestKind.Earn ? 1 : -1;
        // Pairwise needs two values, so the opening balance is never taken for a gain.
        Watch(balance.Pairwise(), change => Count((change.Current - change.Previous) * direction));
    }

    private void CountOpenedSlots()
    {
        foreach (var facility in Facilities)
        {
            var row = Tables.Get<FacilityBasic>().GetData(facility.FacilityIndex);
            // Adds to the progress directly instead of through Count, so it needs no slot and asks
            // for no toast or save.
            if (row?.facility_type == (int)Config.FacilityType.Manufacture)
                Watch(facility.SlotCountProperty.Skip(1).Where(slots => slots > 1), _ => quest.Progress.Value++);
        }
    }

    private void CountCards(bool isRefill) => WatchManagers((manager, isNew) =>
    {
        if (isNew)
            Count(1, toast: isRefill);

        // For a new manager the 0 in front makes the first pair run from 0 to the present count,
        // so spares that came along are counted too: joining with 2 spares gives 1 + 2 = 3. For a
        // manager already owned, only later increases count.
        var spares = isNew ? manager.ManagerCntProperty.Prepend(0) : manager.ManagerCntProperty;
        // After a refill the joining card asks for the toast and that manager's spares stay
        // silent; after a rebuild it is the other way round.
        Watch(spares.Pairwise(), change => Count(change.Current - change.Previous, toast: !(isNew && isRefill)));
    });

    private void MeasureSeats(IEnumerable<FacilityData> facilities) => Measure(
        facilities.SelectMany(facility => Enumerable.Range(0, FacilityData.SeatCount).Select(facility.Seat)),
        seats => seats.Count(seat => seat.Value > HighestNonManager));

    private void MeasureManagerLevels() => WatchManagers((manager, _) => Watch(manager.ManagerLvProperty, level =>
    {
        // Comes before Set, because the toast takes the progress from before the change.
        if (level >= quest.Subject && IsSlotted)
            quests.HudQuestNoti(quest.Order, quest.Progress.Value);
        // Recounts the whole list, so a new manager and a level-up are handled alike. With a
        // subject of 10, levels 12, 10 and 7 give 2.
        Set(data.ManagerData.Count(owned => owned.ManagerLv >= quest.Subject));
    }));

    private void MeasureAutomation()
    {
        var floors = Floors;
        var flags = floors.Select(floor => data.StageData.GetFacility(floor.facility_idx)?.AutoProperty);
        // The flags only tell when to recount; the number comes from asking IsAutomatic about each
        // floor. Floors without facility data have no flag to watch, and OfType drops their nulls.
        Measure(flags.OfType<ReactiveProperty<bool>>(), _ => floors.Count(IsAutomatic));
    }

    private void AwaitAutomation()
    {
        var floor = Floors.Find(row => row.facility_idx == quest.Subject);
        if (floor is null || Facility is not { } facility || quest.Progress.Value == 1)
            return;

        // No Skip here: the value delivered on subscribing completes the quest at once if the
        // facility is already automatic.
        Watch(facility.AutoProperty.Where(_ => IsAutomatic(floor)), _ =>
        {
            Set(1);
            // Set only changes the value, so the record is saved here.
            quest.Record.Save();
        });
    }

    private static bool IsAutomatic(FacilityStageData floor) =>
        ProjectUtility.IsAutoFacility(floor.facility_idx, floor.facility_floor);

    /// <summary>Visits every manager owned now, and each one that joins later, which is then marked as new.</summary>
    private void WatchManagers(Action<ManagerData, bool> visit)
    {
        foreach (var manager in data.ManagerData)
            visit(manager, false);
        Watch(data.ManagerData.ObserveAdd(), manager => visit(manager, true));
    }

    /// <summary>Works the progress out afresh whenever one of the values changes.</summary>
    private void Measure<T>(IEnumerable<ReactiveProperty<T>> values, Func<ReactiveProperty<T>[], int> measure)
    {
        var watched = values.ToArray();
        // Measures once up front; Skip(1) below then keeps each subscription from repeating that
        // work with an unchanged value.
        Set(measure(watched));
        foreach (var value in watched)
            Watch(value.Skip(1), _ => Set(measure(watched)));
    }

    private void Count(BigInteger gain, bool toast = true)
    {
        // Gains made while the quest is out of its slots are lost, not kept for later.
        if (gain > 0 && IsSlotted)
            quests.Advance(quest, gain, toast);
    }

    private void Set(BigInteger progress) => quest.Progress.Value = progress;

    private void Watch<T>(Observable<T> source, Action<T> onNext) => source.Subscribe(onNext).AddTo(bag);
}
