/*
 * Gives the save tests a bench with in-memory storage, table rows small enough to reason about,
 * and helpers that fill and save a player. The constructor replaces the rows after the bench has
 * been made, because property initialisers run before the constructor body. A test then usually
 * calls FillPlayer, SaveWithCash or both, and restarts the bench to load the result. The ids that
 * FillPlayer uses have rows here, as loading drops or resets ids that it cannot find.
 */
namespace Marvoli.Tests;

/// <summary>Small tables, and a player who has something in every corner of the save.</summary>
public abstract class SaveFixture : IDisposable
{
    protected const string Master = "Master.dat";
    protected const string Previous = "Master.dat.previous";
    /// <summary>
    /// A downloaded save waits under this name, and loading takes it before Master.
    /// </summary>
    protected const string Backup = "Master.dat.backup";
    protected const int Stage = 5;
    protected const int EventStage = 10001;

    protected SaveFixture()
    {
        // Both stages get the same four machines: 1000, 1001, 1002 and 1099.
        Tables.Get<FacilityStage>().SetRows(
            from stage in new[] { Stage, EventStage }
            from floor in new[] { 0, 1, 2, 99 }
            select new FacilityStageData { stage = stage, facility_floor = floor, facility_idx = 1000 + floor });
        // The only upgrade row, so level 50 is the highest that a loaded machine keeps.
        Tables.Get<FacilityUpgrade>().SetRows(new FacilityUpgradeData { stage = 1, level = 50 });
        Tables.Get<StageQuest>().SetRows(
            from stage in new[] { Stage, EventStage }
            from order in new[] { 1, 2, 3 }
            select new StageQuestData { stage = stage, order = order });
        // Managers 11 to 20; tests use 404 for one that does not exist.
        Tables.Get<ManagerBasic>()
            .SetRows(Enumerable.Range(11, 10).Select(id => new ManagerBasicData { manager_idx = id, max_level = 9 }));
        Tables.Get<ShopPackage>().SetRows(new ShopPackageData { idx = 3001 });
        Tables.Get<PackageGroup>().SetRows(new PackageGroupData { group = 31 });
        Tables.Get<EventDate>().SetRows(new EventDateData { idx = 4, stage_idx = EventStage });
        Tables.Get<EventGacha>().SetRows(Enumerable.Range(1, 3).Select(level => new EventGachaData { level = level }));
        // Without rows no feature counts as taught, so Tutorial holds only what a test adds.
        Tables.Get<ContentsOpen>().SetRows();
    }

    protected RulesBench Bench { get; } = new();
    protected UserDataSystem User => Bench.User;
    protected MemoryStorage Storage => Bench.Platform.Storage;

    /// <summary>The full player as flatc writes it. Every value differs from its neighbours, so a mix-up shows.</summary>
    protected static string FullSaveJson => Repository.Files.ReadText("tests/Marvoli.Tests/data/full-save.json")!;

    public void Dispose()
    {
        Bench.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Saves at once and returns the new Master. The Master before it becomes Previous, which many
    /// tests rely on, so an extra call changes what a fallback finds. Storage must not be set to
    /// fail.
    /// </summary>
    protected byte[] SaveWithCash(int cash)
    {
        User.Cash.Value = cash;
        User.Save(true);
        return Storage.Files[Master];
    }

    /// <summary>
    /// The values must agree with full-save.json, which SaveFormatTests compares with the written
    /// save. Most lists are added to, so call it once for each fresh user.
    /// </summary>
    protected void FillPlayer()
    {
        (User.Cash.Value, User.Language, User.Bgm, User.Effect, User.SlowGraphic) = (25, Config.Language.ja, false, true, true);
        User.BuyInappIds.AddRange(["marvoli_vip_001", "marvoli_offline_001"]);
        User.Tutorial.AddRange(["1", "", "2"]);
        User.AddRecordCount(Config.RecordCountKeys.FacilityAuto, 1, 5, 2);
        User.AddRecordCount(Config.RecordCountKeys.FacilityAuto, 1, 5, 2);
        User.AddRecordCount(Config.RecordCountKeys.TabCoinBtn, 19);
        // The offsets 100 and 200 keep the two sets apart: Material becomes 101 and 201.
        FillSet(User.mainData, Stage, 100);
        FillSet(User.eventData, EventStage, 200);
        FillMainOnly(User.mainData);

        User.eventData.EventData = new EventData
        {
            EventIdx = 4,
            QuestValue = { Value = 777 },
            QuestLevel = { Value = 6 },
            ReceiveLevel = 5,
            PremiumReceiveLevel = 3,
            RouletteData = new(new FacilityData(Config.RouletteIdx, true, lv: 2, manager2: 12), 8, 999),
        };
    }

    private static void FillMainOnly(UserDataMain set)
    {
        // The first character takes three bytes in UTF-8, so a mix-up of characters and bytes
        // would show.
        set.SelectProductResult = "곰_2_3";
        set.ShopData.Adcountproperty.Value = 14;
        // A time made from one number is a count of ticks, here 15 after the start of year 1.
        set.ShopData.AdCreateTime = new(15);

        var hiring = set.ReviseHierCardDatas;
        (hiring.InitHireCreateTime, hiring.AdCount, hiring.GemBuyCount, hiring.IsSlotLock2) = (new(16), 2, 4, false);
        hiring.hireIdx1.AddRange([11, -1, 13]);
        hiring.hireIdx2.AddRange([14, 15, 16]);
        hiring.hireIdx3.AddRange([0, 0, 17]);
    }

    /// <summary>
    /// Derives the values of a set from n. For n = 100 the token is 60002 and the third active
    /// quest order is 100 / 100 * 2 - 1 = 1; for 200 they are 60003 and 3. The second order is left
    /// untouched.
    /// </summary>
    private static void FillSet(UserDataMain set, int stage, int n)
    {
        (set.Money.Value, set.StoreMoney.Value, set.Material.Value) = (BigInteger.Pow(10, 30) + n, -n, n + 1);
        (set.LastLoginTime, set.BoostEndTime, set.FeverGage, set.FeverEndTime) = (new(n + 2), new(n + 3), n + 4, n + 5);
        set.InUseBoostToken.Value = 60001 + n / 100;
        set.ItemData.Add(new ItemData(50001, n + 6));
        set.ManagerData.Add(new ManagerData(12, n + 7, 3, new(n + 8)));
        set.ShopData.packageDatas.Add(new PackageData(3001, 31, new(n + 9), PackageData.BoughtOut));
        set.QuestData.AddRange([new(QuestData.Claimed, n + 10, received: true), new(2, n + 11)]);
        (set.QuestActiveOrders[0], set.QuestActiveOrders[2]) = (2, n / 100 * 2 - 1);

        // Machine 1002 on floor 2 is the closed one, which makes 2 the next floor to open.
        FacilityData[] line =
            [new(1000, true, 2, n / 10, manager3: 12), new(1001, true, 3, 7), new(1002, false), new(1099, true)];
        set.StageData.SetStageIdx(stage);
        foreach (var facility in line)
            set.StageData.FacilityState[facility.FacilityIndex] = facility;

        var exchange = set.ExchangeData;
        // Ten entries, 11 to 20, matching the exchangeCount of 10 below.
        exchange.exchangeIdxs.AddRange(Enumerable.Range(11, 10));
        (exchange.ManagerCreatetime, exchange.AdCreatetime) = (new(n + 12), new(n + 13));
        (exchange.exchangeCount, exchange.exchangelimittime) = (10, n + 14);
    }
}
