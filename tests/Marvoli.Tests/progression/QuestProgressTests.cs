/*
 * Checks how quest progress follows play: what each kind counts, when counting begins, and how
 * progress is shown and kept. Cases pairs a quest kind with its subject, an action and the
 * progress expected from it. One theory runs them, comparing the progress after the action and
 * again after Sys.Quests.Create rebuilds the quests. The action helpers at the end work through
 * Sys on the stage that Begin has entered.
 */
namespace Marvoli.Tests;

public sealed class QuestProgressTests : QuestFixture
{
    private const int Manager = 1002, OtherManager = 1012;

    /// <summary>
    /// Earn counts only gains (900 + 200 = 1100, not capped at the target of 1000) and Spend only
    /// losses (500). Collected cards likewise ignore the -2, giving 3 + 1 = 4. What the subject
    /// means depends on the kind: a facility, a currency (1 is money), or for ManagersAtLevel the
    /// level to reach. AutomateFacility stays at 1 after the manager is removed again.
    /// </summary>
    private static readonly Dictionary<QuestKind, (int Subject, Action Act, int Expected)> Cases = new()
    {
        [QuestKind.FacilityLevel] = (Stuffer, () => Facility(Stuffer).IncreaseLevel(7), 7),
        [QuestKind.Spend] = (1, () => Money(900, -500, 200), 500),
        [QuestKind.Earn] = (1, () => Money(900, -500, 200), 1100),
        [QuestKind.OpenPacks] = (0, () => Sys.Quests.AddActiveQuestValue(QuestKind.OpenPacks, 10), 10),
        [QuestKind.TotalSeats] = (0, SeatTwoManagersAndAPlaceholder, 2),
        [QuestKind.FacilitySeats] = (DyeBooth, SeatTwoManagersAndAPlaceholder, 1),
        [QuestKind.FacilitySlots] = (DyeBooth, AddThreeSlots, 2),
        [QuestKind.OpenSlots] = (0, AddThreeSlots, 2),
        [QuestKind.ManagerLevelUps] = (0, RaiseOneOfTwoManagers, 2),
        [QuestKind.ManagersAtLevel] = (3, RaiseOneOfTwoManagers, 1),
        [QuestKind.CollectCards] = (0, () => Cards(Manager, 3, -2, 1), 4),
        [QuestKind.AutomateFacility] = (Stuffer, () => Automate(thenUndo: true), 1),
        [QuestKind.AutomatedFacilities] = (0, () => Automate(thenUndo: false), 1),
    };

    /// <summary>
    /// Only the kinds are handed to xUnit; the test looks up the action itself, which keeps
    /// delegates out of the theory data.
    /// </summary>
    public static TheoryData<QuestKind> Kinds => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindFollowsThePlayerAndARebuildCountsNothingAgain(QuestKind kind)
    {
        var (subject, act, expected) = Cases[kind];
        Begin([Row(kind, subject)]);

        act();
        Assert.Equal(expected, Progress());

        Sys.Quests.Create();
        Assert.Equal(expected, Progress());
    }

    [Fact]
    public void AQuestThatGoesPastItsTargetReadsAsMet()
    {
        Begin([Row(QuestKind.FacilityLevel, Stuffer, target: 3)]);
        Game.TapQuest(Quest.Find(1)!);
        var bar = Game.WaitForView<PopupquestDetail>().GetAll<Bar>().Single();

        Facility(Stuffer).IncreaseLevel(7);

        // Stuffer is at level 7, but the popup, open since before the change, limits both label
        // and bar to the target of 3.
        Assert.Equal(("3/3", 1f), (bar.Label.Text, bar.Value));
    }

    [Fact]
    public void LevelsAddUpAndOnlyRealRouletteRunsCount()
    {
        var roulette = Sys.Data.EventData.RouletteData = new RouletteData(new FacilityData(Config.RouletteIdx, true), 3, 0);
        Begin([Row(QuestKind.TotalLevels), Row(QuestKind.RouletteRuns)]);

        Facility(Stuffer).IncreaseLevel(5);
        roulette.IncreaseRunCount();
        roulette.ResetRunCount();

        // Facilities start at level 1 and IncreaseLevel(5) brings Stuffer to 5, hence the number
        // of facilities plus 4. Resetting the roulette neither adds a run nor takes back the one
        // counted.
        Assert.Equal((Sys.Data.StageData.FacilityState.Count + 4, 1), (Progress(1), Progress(2)));
    }

    [Theory]
    [InlineData(QuestKind.Earn, 2, 20)]
    [InlineData(QuestKind.ManagerLevelUps, 0, 1)]
    [InlineData(QuestKind.CollectCards, 0, 2)]
    public void ACounterStartsOnlyOnceItsQuestIsSlotted(QuestKind kind, int subject, int expected)
    {
        // Hands over the manager that Play looks up, with cards for its -4 to take from.
        Cards(Manager, 9);
        Begin([.. Done(1), Row(kind, subject)], slots: 1);
        Play();
        // Order 2 waits behind order 1 for the single slot, so the first Play leaves it at 0.
        // After the claim only the second Play counts: 20 material, not 40.
        Assert.Equal(0, Progress(2));

        Claim(1);
        Play();
        Assert.Equal(expected, Progress(2));

        static void Play()
        {
            Sys.User.SetReward(Config.CurrencyID.Material, 20);
            Cards(Manager, -4, 2);
            Sys.Data.FindManager(Manager)!.ManagerLevelUp();
        }
    }

    [Fact]
    public void ASaveIsFittedToATableThatGainedOrLostQuests()
    {
        Begin(Done(3));

        SetQuests(Done(5));
        Sys.Quests.Create();
        Assert.Equal([1, 2, 3, 4, 5], Sys.Data.QuestData.Select(record => record.QuestOrder));

        SetQuests(Done(2));
        Sys.Quests.Create();
        // Order 3 has lost its table row, so the rebuild sets its slot to -1 instead of keeping
        // the saved order.
        Assert.Equal([1, 2, -1], Slots);
    }

    [Fact]
    public void ToastsQueueBehindAPopupAndAreDroppedWhenItCloses()
    {
        Begin([Row(QuestKind.Earn, 2), Row(QuestKind.Earn, 3), Row(QuestKind.OpenPacks)]);
        Sys.Quests.AddActiveQuestValue(QuestKind.OpenPacks, 1);
        Game.Step(3);
        // Progress made with no popup open brings no toast.
        Assert.Null(Game.Find<NotiQuestComponent>());

        var popup = Game.Open<PopupMessage>();
        Sys.User.SetReward(Config.CurrencyID.Material, 5);
        Sys.User.SetReward(Config.CurrencyID.Material, 5);
        Sys.User.SetReward(Config.CurrencyID.Cash, 3);
        Sys.Quests.AddActiveQuestValue(QuestKind.OpenPacks, 1);
        // The two material gains share one toast, which counts from 0 to 10; 1.0a is how the label
        // writes the target of 1000. The cash toast comes next, and whatever is still queued must
        // not appear once the popup is hidden.
        Assert.True(ToastShows("0/1.0a"));
        Game.WaitUntil(() => ToastShows("10/1.0a"), 2);
        Game.WaitUntil(() => ToastShows("3/1.0a"), 4);

        popup.Hide();
        Game.Wait(2);
        Assert.Null(Game.Find<NotiQuestComponent>());

        // With no toast on screen the chain gives null, and null == true is false.
        bool ToastShows(string text) => Game.Find<NotiQuestComponent>()?.GetAll<Label>().Any(label => label.Text == text) == true;
    }

    private static void Money(params int[] changes) =>
        Array.ForEach(changes, change => Sys.User.SetReward(Config.CurrencyID.Money, change));

    private static void Cards(int manager, params int[] changes) =>
        Array.ForEach(changes, change => Sys.User.SetReward(Config.RewardType.Manager, manager, change));

    private static void SeatTwoManagersAndAPlaceholder()
    {
        Cards(Manager, 1);
        Cards(OtherManager, 1);
        Facility(Stuffer).EquipManager(0, Manager);
        Facility(DyeBooth).EquipManager(1, OtherManager);
        // Seats id 1, for which no cards were given. It must not count, so DyeBooth has one seated
        // manager and the stage has two.
        Facility(DyeBooth).EquipManager(0, 1);
    }

    private static void AddThreeSlots()
    {
        Facility(DyeBooth).AddSlotCount();
        Facility(DyeBooth).AddSlotCount();
        Facility(Stuffer).AddSlotCount();
    }

    /// <summary>
    /// One manager gets both raises, which makes two level-ups but only one manager at level 3.
    /// </summary>
    private static void RaiseOneOfTwoManagers()
    {
        Cards(Manager, 1);
        Cards(OtherManager, 1);
        Sys.Data.FindManager(Manager)!.ManagerLevelUp();
        Sys.Data.FindManager(Manager)!.ManagerLevelUp();
    }

    private static void Automate(bool thenUndo)
    {
        var floors = Tables.Get<FacilityStage>();
        // Sets each row's requirement to one manager at level 1, so that seating Manager alone
        // automates Stuffer.
        floors.SetRows(floors.DataList.Select(row => row with { auto_manager_lv = [1], auto_manager_count = [1] }));
        Cards(Manager, 1);
        Facility(Stuffer).EquipManager(0, Manager);
        if (thenUndo)
            Facility(Stuffer).UnEquipManager(0);
    }
}
