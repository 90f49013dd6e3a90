namespace Kestrune;

/// <summary>Every design table, read once at start-up.</summary>
public sealed class Tables : SingletonDataAsset<Tables>, ILoader
{
    private readonly Dictionary<Type, Table> tableDic = new Table[]
    {
        new BoosterToken(), new Buff(), new Card(), new ContensOpen(), new ContentsOpen(), new Currency(), new Define(),
        new EventAuto(), new EventDate(), new EventGacha(), new EventGachaRandom(), new EventMission(), new FacilityBasic(),
        new FacilityStage(), new FacilityUpgrade(), new Item(), new LocalPush(), new Localize(), new ManagerBasic(),
        new ManagerExchange(), new ManagerUpgrade(), new PackageGroup(), new QuestType(), new RandomCard(),
        new SampleTable(), new ShopCardpack(), new ShopCurrency(), new ShopPackage(), new ShopVip(), new SlotDialogue(),
        new StageQuest(), new StageSet(), new World(),
    }.ToDictionary(table => table.GetType());

    /// <summary>A table of the running game.</summary>
    public static T Get<T>() where T : Table => Instance.GetTable<T>();

    public T GetTable<T>() where T : Table => (T)tableDic[typeof(T)];

    /// <summary>Puts a table in the place of the one of its class.</summary>
    public void AddTable(Type tableType, Table table) => tableDic[tableType] = table;

    public void Load()
    {
        foreach (var table in tableDic.Values)
        {
            table.Read(App.Current.Content);
            table.Load();
        }
    }
}
