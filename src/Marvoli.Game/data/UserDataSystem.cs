namespace Marvoli.Game;

/// <summary>Owns all player state: what the account shares, and the data sets of the main game and of events.</summary>
public sealed partial class UserDataSystem
{
    public UserDataSystem()
    {
        App.Current.Set(this);
        CurMode = mainData;
    }

    /// <summary>The player of the game that runs on this thread.</summary>
    public static UserDataSystem Current => App.Current.Get<UserDataSystem>();

    public bool Bgm { get; set; } = true;
    public bool Effect { get; set; } = true;
    public bool SlowGraphic { get; set; }
    public Config.Language Language { get; set; } = Config.Language.ko;

    /// <summary>Gems. One balance serves both data sets.</summary>
    public ReactiveProperty<int> Cash { get; } = new();

    /// <summary>The product ids of purchases with a lasting effect.</summary>
    public List<string> BuyInappIds { get; } = [];

    /// <summary>The keys of the tutorials that have been started or cleared.</summary>
    public List<string> Tutorial { get; } = [];

    public Dictionary<string, int> RecordCount { get; } = [];

    /// <summary>Loading replaces both data sets, so do not hold on to one across a cloud load.</summary>
    public UserDataMain mainData { get; private set; } = new();

    public UserDataEvent eventData { get; private set; } = new();
    public IUserDataMode CurMode { get; private set; }
    public DataState DataState { get; private set; }

    public bool IsMainState => DataState == DataState.Main;
    public UserDataEvent CurEventData => eventData;

    /// <summary>What the current data set's money and material are called in rewards and pictures.</summary>
    public Config.CurrencyID MoneyID => IsMainState ? Config.CurrencyID.Money : Config.CurrencyID.EventMoney;
    public Config.CurrencyID MaterialID => IsMainState ? Config.CurrencyID.Material : Config.CurrencyID.EventMaterial;

    /// <summary>Refills a collection with clones of some records.</summary>
    public static void SnycCollectionToClient<T>(ICollection<T> target, IEnumerable<T> source) where T : ICloneable =>
        SnycCollectionToDB(target, source.Select(record => (T)record.Clone()));

    /// <summary>Refills a collection with the very entries of another.</summary>
    public static void SnycCollectionToDB<T>(ICollection<T> target, IEnumerable<T> source)
    {
        target.Clear();
        foreach (var entry in source)
            target.Add(entry);
    }

    /// <summary>There is never anything to refresh: every counter watches its reactive value.</summary>
    public void RefreshUICurrency() { }

    public void ChangeDataMode(DataState state)
    {
        if (state == DataState)
            return;

        Owed.PayAll();
        DataState = state;
        CurMode = state switch
        {
            DataState.Main => mainData,
            DataState.Event => eventData,
            _ => CurMode,
        };
    }

    /// <summary>Adds to a counter. It reaches the file with the next save.</summary>
    public void AddRecordCount(Config.RecordCountKeys key, int count, params object[] args) =>
        RecordCount[ProjectUtility.GetRecordCountText(key, args)] = GetRecordCount(key, args) + count;

    public int GetRecordCount(Config.RecordCountKeys key, params object[] args) =>
        RecordCount.GetValueOrDefault(ProjectUtility.GetRecordCountText(key, args));
}
