namespace Marvoli.Tests;

/// <summary>A stage on which everything is unlocked, and a small cast that no rebalancing touches.</summary>
public abstract class HiringTest : IDisposable
{
    protected const int Common = 11, Stranger = 12, Rare = 13, Unique = 14, UniqueTrader = 15, EventOnly = 16, Croupier = 100001;
    protected const int HirePrice = 30, CardPoints = 8;

    private const int Stage = 8, Stuffer = 1000, NotOnThisStage = 1007;

    protected GameDriver Game { get; } = new();

    protected static int Cash => Sys.User.Cash.Value;
    protected static int Material => Sys.Data.Material.Value;

    /// <summary>Every card that the player holds, the managers themselves included.</summary>
    protected static int CardsHeld => Sys.Data.ManagerData.Sum(manager => manager.ManagerCount + 1);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Give(int manager, int cards) => Sys.User.SetReward(Config.RewardType.Manager, manager, cards);

    protected static void SetCast()
    {
        (int Idx, int Home, int Type, int Grade)[] cast =
        [
            (Common, Stuffer, 1, 1), (Stranger, NotOnThisStage, 2, 1), (Rare, Stuffer, 1, 2), (Unique, Stuffer, 1, 3),
            (UniqueTrader, Stuffer, 3, 3), (EventOnly, Stuffer, 1, 2), (Croupier, Config.RouletteIdx, 4, 2),
        ];
        var model = Tables.Get<ManagerBasic>().DataList[0];
        Tables.Get<ManagerBasic>().SetRows(cast.Select(manager => model with
        {
            manager_idx = manager.Idx,
            facility_idx = manager.Home,
            manage_type = manager.Type,
            manage_grade = manager.Grade,
            show_type = manager.Idx == EventOnly ? 1 : 2,
            hire_type = manager.Grade == 3 ? 3 : 2,
            hire_price = HirePrice,
            point = CardPoints,
        }));
    }

    /// <param name="shippedCast">For tests that restart: a load forgets managers whom the tables do not know.</param>
    protected void Start(int gems = 0, int material = 0, bool shippedCast = false)
    {
        Game.StartOnStage(Stage, built: true).DeclineOffers();
        (Sys.User.Cash.Value, Sys.Data.Material.Value) = (gems, material);
        if (!shippedCast)
            SetCast();
    }

    protected void Pass(double seconds)
    {
        Game.Platform.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Wait(1.2);
    }

    /// <summary>The given values of each analytics event of a name, as "1 2 3".</summary>
    protected IEnumerable<string> Sent(string name, params string[] values) =>
        Game.Platform.Events.Where(sent => sent.Name == name)
            .Select(sent => string.Join(' ', values.Select(value => sent[value])));
}
