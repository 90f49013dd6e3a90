/*
 * Grants and takes currencies, items and managers through User.SetReward and checks where the
 * amounts end up. The user has a main set and an event set; ChangeDataMode picks the one being
 * played, which is where set-bound amounts go. Each test case gets its own bench, so counts start
 * from nothing.
 */
namespace Marvoli.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly RulesBench bench = new();

    private UserDataSystem User => bench.User;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void MoneyGoesToTheSetBeingPlayedAndOnlyEventEarningsCountForTheMission()
    {
        // Given in the main game, so even EventMoney lands in the main set and leaves its
        // QuestValue at 0.
        User.SetReward(Config.CurrencyID.EventMoney, 7);
        User.ChangeDataMode(DataState.Event);
        User.SetReward(Config.CurrencyID.Money, 100);
        // Money may go below zero: 100 - 130 is -30. QuestValue keeps the 100, as spending does
        // not lower it.
        User.SetReward(Config.CurrencyID.Money, -130);
        User.SetReward(Config.CurrencyID.GachaCoin, 5);

        Assert.Equal(7, User.mainData.Money.Value);
        Assert.Equal(0, User.mainData.EventData.QuestValue.Value);
        Assert.Equal(-30, User.eventData.Money.Value);
        Assert.Equal(100, User.eventData.EventData.QuestValue.Value);
    }

    [Theory]
    [InlineData(Config.RewardType.Item, new[] { 5, -5 }, 0)]
    [InlineData(Config.RewardType.Item, new[] { 5, -5, -1 }, null)]
    [InlineData(Config.RewardType.Item, new[] { 5, -7 }, -2)]
    [InlineData(Config.RewardType.Manager, new[] { 1 }, 0)]
    [InlineData(Config.RewardType.Manager, new[] { 3, 2 }, 4)]
    [InlineData(Config.RewardType.Manager, new[] { 1, -1 }, null)]
    public void ACountOfExactlyMinusOneRemovesTheRecord(Config.RewardType type, int[] amounts, int? count)
    {
        // A first manager makes a record with count 0, so 3 and 2 give 4, and 1 and -1 reach the
        // -1 that removes it. Items count from 1: 5 and -7 give -2, which stays.
        foreach (int amount in amounts)
            User.SetReward(type, 7, amount);

        // A null count means that no record is left.
        Assert.Equal(
            count,
            type == Config.RewardType.Item ? bench.Data.FindItem(7)?.Count : bench.Data.FindManager(7)?.ManagerCount);
    }

    [Fact]
    public void CountsStopAtTheLimitOf32Bits()
    {
        // The first amount is far above the limit; the 5 then checks that adding to a full count
        // does not wrap round to a negative one.
        foreach (var amount in new[] { BigInteger.Pow(10, 30), 5 })
        {
            User.SetReward(Config.CurrencyID.Cash, amount);
            User.SetReward(Config.CurrencyID.Material, amount);
            User.SetReward(Config.RewardType.Item, 7, amount);
            User.SetReward(Config.RewardType.Manager, 7, amount);
        }

        int[] counts =
            [User.Cash.Value, bench.Data.Material.Value, bench.Data.ItemCount(7), bench.Data.ManagerData[0].ManagerCount];
        Assert.All(counts, count => Assert.Equal(int.MaxValue, count));
    }

    [Fact]
    public void ATicketWithoutAPackIsGrantedWithoutABadge()
    {
        // Only item 50001 is the price of a pack, so 50002 must raise no event and still be
        // counted.
        Tables.Get<ShopCardpack>().SetRows(new ShopCardpackData { idx = 1, price_idx = 50001, stage = 1 });
        List<int> badges = [];
        User.TicketsChanged += pack => badges.Add(pack.price_idx);

        User.SetReward(Config.RewardType.Item, 50001, 1);
        User.SetReward(Config.RewardType.Item, 50002, 1);

        Assert.Equal([50001], badges);
        Assert.Equal(1, bench.Data.ItemCount(50002));
    }

    [Fact]
    public void AnOwedGrantGoesToTheSetThatEarnedIt()
    {
        var grant = User.Owed.Owe(() => User.SetReward(Config.CurrencyID.Material, 3));

        // The mode changes between owing and paying, yet the 3 must reach the main set, which was
        // played when the grant was owed.
        User.ChangeDataMode(DataState.Event);
        grant.Pay();

        Assert.Equal((3, 0), (User.mainData.Material.Value, User.eventData.Material.Value));
    }
}
