namespace Kestrune;

/// <summary>Every design table, read once at start-up.</summary>
public sealed class Tables : SingletonDataAsset<Tables>, ILoader
{
    private readonly List<Table> tableList =
    [
        new BoosterToken(), new Buff(), new Card(), new ContensOpen(), new ContentsOpen(), new Currency(), new Define(),
        new EventAuto(), new EventDate(), new EventGacha(), new EventGachaRandom(), new EventMission(), new FacilityBasic(),
        new FacilityStage(), new FacilityUpgrade(), new Item(), new LocalPush(), new Localize(), new ManagerBasic(),
        new ManagerExchange(), new ManagerUpgrade(), new PackageGroup(), new QuestType(), new RandomCard(),
        new SampleTable(), new ShopCardpack(), new ShopCurrency(), new ShopPackage(), new ShopVip(), new SlotDialogue(),
        new StageQuest(), new StageSet(), new World(),
    ];

    private readonly Dictionary<Type, Table> tableDic = [];

    /// <summary>A table of the running game.</summary>
    public static T Get<T>() where T : Table =>
        Instance.GetTable<T>() ?? throw new KeyNotFoundException($"There is no table {typeof(T).Name}.");

    public T? GetTable<T>() where T : Table => tableDic.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Every table, for a check that holds for all of them.</summary>
    internal IEnumerable<Table> All => tableDic.Values;

    /// <summary>Puts a table in the place of the one of its class, from the next <see cref="Load"/> on.</summary>
    public void AddTable(Type tableType, Table table)
    {
        tableList.RemoveAll(listed => listed.GetType() == tableType);
        tableList.Add(table);
    }

    public void Load()
    {
        tableDic.Clear();
        foreach (var table in tableList)
        {
            tableDic.Add(table.GetType(), table);
            table.Read(App.Current.Content);
            table.Load();
        }
        RequireLines();
    }

    /// <summary>
    /// A stage without its start machine and claw can be neither played nor fitted to a save without losing the save's
    /// machines, so the game does not start on one.
    /// </summary>
    private void RequireLines()
    {
        if (GetTable<StageSet>() is not { } stages || GetTable<FacilityStage>() is not { } floors)
            return;

        int[] ends = [Config.StartFloor, Config.ClawFloor];
        foreach (var stage in stages.DataList)
        {
            foreach (int floor in ends.Where(floor => floors.GetData(stage.stage, floor) == null))
                throw new TableException(stages.OriginOf(stage), $"stage {stage.stage} has no floor {floor} in {floors.FileName}");
        }
    }
}
