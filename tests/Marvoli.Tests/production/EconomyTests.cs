/*
 * Checks the earnings of the small line, the gauge of stored money and its overflow notice. One
 * load is 100 coins: exactly one load is still ENOUGH and exactly three are still MAX, and one
 * coin more tips each over.
 */
using static Marvoli.Game.InGameStoreMoneyStatic;

namespace Marvoli.Tests;

public sealed class EconomyTests : SmallLine
{
    [Fact]
    public void EarningsCountEverySlotAndAreDividedBeforeTheyAreMultiplied()
    {
        BuildFloor();
        Record(Booth).AddSlotCount();

        // 10 + 2 x 20 in a pass of 2 + (3 + 1) + 2 x 4 seconds.
        Assert.Equal(3 * 3600, ProjectUtility.GetOfflineValue(3600));
        Assert.Equal(3 / 2 + 7, ProjectUtility.GetOneClickValue());
        Assert.Equal(30, ProjectUtility.CurFacilitySumValue());
        // An index past the last machine, such as 9, gives the sum of the whole line.
        Assert.Equal([10, 30, 70, 70], new[] { 0, 1, 2, 9 }.Select(ProjectUtility.GetFacilityObjectValueSum));
    }

    [Fact]
    public void WithoutALineThereAreNoEarnings()
    {
        Sys.InGame.CurInGame!.UnLoad();

        Assert.Equal(0, ProjectUtility.GetOfflineValue(3600));
        Assert.Equal(0, ProjectUtility.GetFacilityObjectValueSum(1));
    }

    [Theory]
    [InlineData(0, SYNERGE_TYPE.NONE)]
    [InlineData(100, SYNERGE_TYPE.ENOUGH)]
    [InlineData(101, SYNERGE_TYPE.MAX)]
    [InlineData(300, SYNERGE_TYPE.MAX)]
    [InlineData(301, SYNERGE_TYPE.OVERFLOW)]
    public void TheGaugeComparesStoredMoneyWithOneLoad(int stored, SYNERGE_TYPE state)
    {
        Sys.Data.StoreMoney.Value = stored;
        Assert.Equal(state, Game.WaitFor<InGameStoreMoneyStatic>().CurState);
    }

    [Fact]
    public void TheOverflowNoticeWaitsOutItsCoolDown()
    {
        Assert.True(OverflowIsAnnounced());
        Game.Wait(30);
        Assert.False(OverflowIsAnnounced());
        Game.Wait(30);
        Assert.True(OverflowIsAnnounced());

        bool OverflowIsAnnounced()
        {
            // Dropping to 1 first makes the rise to 1000 a fresh overflow, so that the cool-down
            // is what holds the notice back.
            Sys.Data.StoreMoney.Value = 1;
            Sys.Data.StoreMoney.Value = 1000;
            Game.Step(2);
            return Game.Find<PopupToastmessage>() is not null;
        }
    }
}
