/*
 * Copies one record of each listed type with SnycCollectionToClient, changes three of the source
 * records and checks that the copies still describe the old values. The comparison is between
 * texts made before the copying and texts made of the copies after the changes.
 */
using System.Text.Json;

namespace Marvoli.Tests;

public sealed class RecordCloneTests
{
    [Fact]
    public void ACloneHoldsTheSameValuesAndKeepsThemWhenTheOriginalChanges()
    {
        using var bench = new RulesBench();
        var when = new DateTime(2030, 5, 6);
        var roulette = new RouletteData(new FacilityData(Config.RouletteIdx, true, 2, 7, 11, 12, 13), 4, 500);
        var exchange = new ExchangeData { exchangeIdxs = { 5 }, exchangeCount = 1, exchangelimittime = 9, AdCreatetime = when };
        var hiring = new ReviseHireCardData { hireIdx2 = { 8 }, AdCount = 1, IsSlotLock2 = false, InitHireCreateTime = when };
        IReadOnlyData[] records =
        [
            roulette, exchange, hiring, new ManagerData(1, 2, 3, when), new ItemData(1, 2), new QuestData(1, 2, true),
            new PackageData(1, 2, when, 3), new HireCardData(when, true, false, 4) { freeCardTime = when },
            new EventExchangeData { exchangeIdxs = { 5 }, exchangeCount = 1, AdCreatetime = when }, new EventItemData(1, 2),
            new EventQuestData(1, 2, true), new EventPackageData(1, 2, when.Ticks, 3),
            new EventHireCardData(when.Ticks, true, false, 4),
        ];
        // Made into an array at once; a lazy query would describe the records after they had
        // changed.
        string[] before = [.. records.Select(Describe)];
        List<IReadOnlyData> clones = [];

        UserDataSystem.SnycCollectionToClient(clones, records);
        // These changes reach a nested record and lists, which a copy that shared its inner
        // objects would show.
        roulette.facilityData.IncreaseLevel(8);
        exchange.Clear();
        hiring.hireIdx2.Clear();

        Assert.Equal(before, clones.Select(Describe));
    }

    /// <summary>
    /// The type name keeps records of different types with equal JSON apart.
    /// </summary>
    private static string Describe(object record) => record.GetType().Name + JsonSerializer.Serialize(record);
}
