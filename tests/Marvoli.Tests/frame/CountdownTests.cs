/*
 * Checks six countdowns, for hiring, shop, exchange and boost, against a clock that has gone back.
 * The save is arranged with start times far in the future, then the time left is sampled on start,
 * after a short wait and after a restart. Countdowns yields what is left and the full length in
 * one fixed order, so the samples can be compared by index.
 */
namespace Marvoli.Tests;

public sealed class CountdownTests : IDisposable
{
    private static readonly DateTime Visit = new(2100, 1, 1);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // A visit to the future, then the clock back in the present: every period that began in the future runs from now.
    [Fact]
    public void ACountdownThatBeganAheadOfTheClockRunsFromNowAndOn()
    {
        game.StartOnStage(8, built: true, arrange: user =>
        {
            var data = user.mainData;
            (data.ReviseHierCardDatas.InitHireCreateTime, data.ShopData.AdCreateTime, data.BoostEndTime) = (Visit, Visit, Visit);
            // Rows are filled with zeros up to RowLength, so the hiring data does not stay empty.
            foreach (var row in data.ReviseHierCardDatas.Rows)
                row.AddRange(new int[ReviseHireCardData.RowLength]);
            data.ShopData.packageDatas.Add(new PackageData(3101, 31011, Visit, 0));
            var exchange = data.ExchangeData;
            // One real manager is followed by nine zeros, which gives ten entries with a single
            // card in exchange.
            exchange.exchangeIdxs.AddRange([Tables.Get<ManagerBasic>().DataList[0].manager_idx, .. new int[9]]);
            (exchange.exchangeCount, exchange.exchangelimittime) = (1, 600);
            (exchange.ManagerCreatetime, exchange.AdCreatetime) = (Visit, Visit);
        });
        // Copied into an array at once, because Countdowns is lazy and would read the live values
        // again later.
        var lengths = Countdowns().Select(countdown => countdown.Length).ToArray();

        int[] first = Left();
        game.Wait(3);
        int[] later = Left();
        game.Restart(away: TimeSpan.FromSeconds(10));
        int[] afterRestart = Left();

        // Three seconds must take off at least two, which allows for one lost to whole seconds.
        // With a length of 600, a first reading of 600 allows a later one of at most 598.
        Assert.All(Enumerable.Range(0, lengths.Length), i => Assert.InRange(first[i], later[i] + 2, lengths[i]));
        // The ten seconds away count as well: 597 before the restart allows at most 587 after it,
        // and nothing drops below zero.
        Assert.All(Enumerable.Range(0, lengths.Length), i => Assert.InRange(afterRestart[i], 0, later[i] - 10));
    }

    private static int[] Left() => [.. Countdowns().Select(countdown => countdown.Left)];

    private static IEnumerable<(int Left, int Length)> Countdowns()
    {
        // Sys.Data is looked up on each enumeration, so the same method also works after a
        // restart.
        var data = Sys.Data;
        yield return (data.ReviseHierCardDatas.AdRemainTimeProperty.Value, Sys.Hiring.hire_cooltime);
        yield return (data.ShopData.ADRemainTimeProperty.Value, Sys.Shop.free_cardpack_cooltime);
        yield return (data.ShopData.packageDatas.Single().RemainTimeProperty.Value, Tables.Get<ShopPackage>()[3101].limit_time);
        yield return (data.ExchangeData.ExchangeAdProperty.Value, Sys.Exchange.manager_exchange_ads_time);
        yield return (data.ExchangeData.ExchangeManagerProperty.Value, data.ExchangeData.exchangelimittime);
        yield return (Sys.Boost.RemainBoostTime.Value, Sys.Boost.booster_max_limit_time);
    }
}
