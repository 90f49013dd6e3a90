/*
 * Gives each event test its own game, running on shipped content in which three event tables are
 * swapped for small ones. The constants feed both those table rows and the assertions of derived
 * tests, so a changed number moves both together. SmallEventContent answers table reads, while the
 * helpers drive the game through its missions, its analytics log and the end of the event.
 */
namespace Marvoli.Tests;

/// <summary>A game with small event tables of known numbers, which no rebalancing changes.</summary>
public abstract class EventTest : IDisposable
{
    protected const int MissionValue = 1000;
    protected const int GemsPerMission = 5;
    protected const int MaterialPerPremiumMission = 70;
    protected const int FirstSpinPrice = 100;
    protected const int CoinsPerCycle = 7;
    protected const int CycleSeconds = 4;
    protected const int Prize = 50;
    protected const int Multiplier = 3;
    protected const int RouletteManager = 100001;

    protected readonly GameDriver game = new(content: new SmallEventContent());

    /// <summary>
    /// Read afresh on each use, so a before-and-after comparison has to copy it to a local first.
    /// </summary>
    protected static BigInteger Coins => Roulette.Record.RouletteCoin.Value;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The query is lazy: it filters the log when it is enumerated, not when this is called.
    /// </summary>
    protected IEnumerable<AnalyticsEvent> Logged(string name) => game.Platform.Events.Where(entry => entry.Name == name);

    /// <summary>Lets the clock reach the running event's end, with the game left open.</summary>
    protected void RunOutTheClock()
    {
        game.Platform.Clock.Advance(TimeSpan.FromSeconds(Sys.Events.OnEventCoolTime.Value));
        game.WaitUntil(() => Sys.Events.CurStartedEventIdx.Value == 0);
    }

    protected void EarnAndClearMissions(int count)
    {
        // Money for the whole run is granted up front: three missions need 3 * 1000.
        Sys.User.SetReward(Config.CurrencyID.Money, MissionValue * count);
        for (int cleared = 0; cleared < count; cleared++)
        {
            game.ClearMission();
            game.DismissPopups();
        }
    }

    private sealed class SmallEventContent : IContentSource
    {
        private static readonly Dictionary<string, string[]> Rows = new()
        {
            ["tables/EventMission.csv"] =
            [
                .. from stage in new[] { GameDriver.SnowFestival, GameDriver.CandyCarnival }
                   from order in Enumerable.Range(1, 4)
                   select $"{stage},{order},{MissionValue},1,3,{GemsPerMission},1,2,{MaterialPerPremiumMission}",
            ],
            ["tables/EventGacha.csv"] =
            [
                $"1,{CoinsPerCycle},500,{CycleSeconds},1,1,{FirstSpinPrice},1500,1,1001",
                $"2,20,500,{CycleSeconds},2,1,400,1500,2,1001",
            ],
            ["tables/EventGachaRandom.csv"] =
            [
                $"1,1,1,102,{Prize},1,1", "1,2,1,3,1,0,1",
                $"2,1,3,{RouletteManager},1,1,1",
                .. Enumerable.Range(1, 5).Select(order => $"1001,{order},0,0,{Multiplier},1,2"),
            ],
        };

        /// <summary>
        /// Only the header line of the shipped table is kept, so the values in Rows must follow the
        /// shipped column order. A path without an entry in Rows is read unchanged.
        /// </summary>
        public string? ReadText(string path) => Rows.TryGetValue(path, out var rows)
            ? string.Join('\n', [FolderContent.Shipped.ReadText(path)!.Split('\n')[0], .. rows])
            : FolderContent.Shipped.ReadText(path);

        public IReadOnlyList<string> List(string folder) => FolderContent.Shipped.List(folder);
    }
}
