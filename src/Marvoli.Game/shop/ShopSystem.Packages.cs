namespace Marvoli.Game;

// Giving the player timed offers.
public sealed partial class ShopSystem
{
    private readonly CompositeDisposable disposables = [];
    /// <summary>Event offers that have opened and wait for their turn, with the data set that holds each.</summary>
    private readonly List<(IUserDataMode Set, int Idx)> offersToShow = [];

    private static IEnumerable<ShopPackageData> TimedRows =>
        Tables.Get<ShopPackage>().GetListByGameType().Where(row => row.IsTimed);

    /// <summary>In an event, offers open as its mission level and its roulette's level rise.</summary>
    public void ChangeMode()
    {
        StopWatchingEvent();
        UpdateCountdowns();
        if (Sys.Root.CurInGameType != InGameType.Event)
            return;

        var progress = Sys.Data.EventData;
        progress.QuestLevel.Subscribe(level => AssignPackageByEvent(level, PackageOpenType.MissionLevel)).AddTo(disposables);
        progress.RouletteData?.facilityData.LevelProperty
            .Subscribe(level => AssignPackageByEvent(level, PackageOpenType.RouletteLevel)).AddTo(disposables);
    }

    /// <summary>Starts the offers that a new stage brings, and restarts those that are not sold out for good.</summary>
    public void AssignPackage(int stageIdx)
    {
        foreach (var row in TimedRows.Where(row => OpensWithStage(row, stageIdx)))
        {
            if (Packages.Find(row.idx) is not { } offer)
                Assign(row);
            else if (row.limit_buy == Packages.OncePerAssignment || offer.BuyCount < row.limit_buy)
                Restart(offer, row);
        }
    }

    /// <summary>Starts and shows the event offers that a level has reached. Each comes only once.</summary>
    public void AssignPackageByEvent(int level, PackageOpenType type)
    {
        var reached = TimedRows.Where(row => row.OpenType == type && level >= row.open_value);
        foreach (var row in reached.Where(row => Packages.Find(row.idx) is null))
        {
            Assign(row);
            Sys.UI.GetUI<HUDLeft>()?.UpdatePackage();
            if (!offersToShow.Contains((Sys.Data, row.idx)))
                offersToShow.Add((Sys.Data, row.idx));
        }
    }

    private static bool OpensWithStage(ShopPackageData row, int stageIdx) => row.OpenType switch
    {
        PackageOpenType.Stage => stageIdx >= row.open_value,
        PackageOpenType.ProductsBought => Bought.Count >= row.open_value,
        PackageOpenType.MissionLevel or PackageOpenType.RouletteLevel => false,
        _ => true,
    };

    private static void Assign(ShopPackageData row)
    {
        var offer = new PackageData(row.idx, DrawGroup(row.reward_group, fallback: 0), TimeSystem.GetCurTime(), 0);
        offer.RemainTimeProperty.Value = row.limit_time;
        Sys.Data.ShopData.packageDatas.Add(offer);
    }

    /// <summary>An offer comes back with other contents than it had.</summary>
    private static void Restart(PackageData offer, ShopPackageData row)
    {
        if (row.limit_buy == Packages.OncePerAssignment)
            offer.BuyCntProperty.Value = 0;

        int current = offer.PackagedRewardGroup;
        offer.PackagedRewardGroup = DrawGroup([.. row.reward_group.Where(group => group != current)], fallback: current);
        offer.StartTime = TimeSystem.GetCurTime();
        offer.RemainTimeProperty.Value = row.limit_time;
    }

    private static int DrawGroup(IReadOnlyList<int> groups, int fallback) => groups.Count > 0 ? Rng.Game.Pick(groups) : fallback;

    private void StopWatchingEvent() => disposables.Clear();

    /// <summary>
    /// There is one package popup, so offers that open together take turns. Those still waiting when the player leaves the
    /// event greet the next visit, unless they can no longer be bought by then.
    /// </summary>
    private void ShowNextEventOffer()
    {
        if (offersToShow.Count == 0 || Sys.Loading.Active || Sys.Tutorial.IsActive()
            || Sys.UI.GetUI<PopupPackage>() is { Active: true })
            return;

        while (offersToShow.FindIndex(offer => offer.Set == Sys.Data) is >= 0 and var next)
        {
            int idx = offersToShow[next].Idx;
            offersToShow.RemoveAt(next);
            if (Packages.Find(idx) is { IsLive: true })
            {
                PopupPackage.Open(idx);
                return;
            }
        }
    }
}
