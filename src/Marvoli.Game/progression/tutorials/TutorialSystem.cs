namespace Marvoli.Game;

/// <summary>
/// Runs tutorials one at a time, remembers which have been started, and knows where the things they point at are.
/// </summary>
public sealed partial class TutorialSystem
{
    /// <summary>The address of each tutorial, by key.</summary>
    private readonly Dictionary<string, string> LoadMapData = TutorialKey.All.ToDictionary(key => key, key => $"Tutorial_{key}");

    /// <summary>Loaded tutorials in order of arrival. The first one is running.</summary>
    private readonly List<TutorialMap> Active_ScenarioMap = [];

    public TutorialSystem()
    {
        foreach (var (key, address) in LoadMapData)
            AssetStore.Current.Register(address, () => TutorialScripts.Build(key));
    }

    /// <summary>Set just before a start. Runs once, when the last queued tutorial has ended or the start was refused.</summary>
    public Action? OnActiveTutoEnd { get; set; }

    /// <summary>The key of the last start that was accepted, also after its tutorial has ended.</summary>
    public string ActiveTutorialKey { get; private set; } = "";

    public TutorialMap? Running => Active_ScenarioMap is [var first, ..] ? first : null;

    /// <summary>The tutorials that <see cref="Init"/> has loaded, by key.</summary>
    public List<Map> scenarioMap { get; } = [];

    /// <summary>Loads every tutorial ahead of time, outside the scene.</summary>
    public void Init()
    {
        foreach (var (key, address) in LoadMapData)
            AssetStore.Current.Load<TutorialMap>(address, map => scenarioMap.Add(new Map(key, map)));
    }

    public bool IsActive(string? compareKey = "") =>
        Active_ScenarioMap.Count > 0 && (string.IsNullOrEmpty(compareKey) || compareKey == ActiveTutorialKey);

    public bool IsClearTuto(string key) => Sys.User.Tutorial.Contains(key);

    /// <summary>
    /// Starts a tutorial that has never been started. It is recorded at once, so it does not resume after a restart.
    /// </summary>
    public void StartTutorial(string key)
    {
        if (IsClearTuto(key))
        {
            NotifyEnd();
            return;
        }

        TutoClear(key);
        ActiveTutorialKey = key;
        if (LoadMapData.TryGetValue(key, out string? address))
            AssetStore.Current.Instantiate<TutorialMap>(address, Sys.UI.UIRootT, Enqueue);
    }

    /// <summary>Records a tutorial without running it.</summary>
    public void TutoClear(string key)
    {
        if (IsClearTuto(key))
            return;

        Sys.User.Tutorial.Add(key);
        Sys.User.Save(false);
    }

    /// <summary>Forgets a tutorial, so that it can run again.</summary>
    public void InitTuto(string key)
    {
        if (Sys.User.Tutorial.Remove(key))
            Sys.User.Save(false);
    }

    /// <summary>Releases the running tutorial and starts the next one in the queue.</summary>
    public void EndTuto()
    {
        if (Active_ScenarioMap is [var ended, ..])
        {
            Active_ScenarioMap.RemoveAt(0);
            ended.Destroy();
        }

        if (Active_ScenarioMap is [var next, ..])
            next.StartMap();
        else
            NotifyEnd();
    }

    private void Enqueue(TutorialMap map)
    {
        if (Active_ScenarioMap.Count == 0)
            map.StartMap();

        // A tutorial with nothing to wait for is over before its start returns.
        if (!map.IsDestroyed)
            Active_ScenarioMap.Add(map);
    }

    // Emptied first, because the callback may start another tutorial and set a callback of its own.
    private void NotifyEnd()
    {
        var callback = OnActiveTutoEnd;
        OnActiveTutoEnd = null;
        callback?.Invoke();
    }

    public sealed record Map(string id, TutorialMap inst);
}
