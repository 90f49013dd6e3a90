/*
 * Checks that tuning constants from a remote source cannot push the game outside its working
 * ranges or flood its log, and that the lint applies ranges to the tables too. The remote source
 * or values are set before the game starts, and the results are read from Define, the systems that
 * use it and the driver's warnings.
 */
namespace Marvoli.Tests;

public sealed class RemoteRangeTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly string folder = Directory.CreateTempSubdirectory("marvoli").FullName;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The figures that a remote file once gave: money below zero after an absence, and a field of a million dusts.
    [Fact]
    public void AHostileRemoteFileLeavesTheTablesOfflineCapAndDustCount()
    {
        File.WriteAllText(Path.Combine(folder, "remote.json"),
            """{ "offline_bonus_max_time": -7200, "fever_object_max_count": 1000000, "offline_bonus_min_time": 1e30 }""");
        game.Platform.RemoteSource = new JsonRemoteConfig("remote.json", folder);

        game.StartOnStage(2, built: true).Minimise(TimeSpan.FromHours(3));

        // The absence of three hours is 10800 seconds, but only the table's cap of 7200 is paid,
        // since the remote -7200 was turned down.
        Assert.Equal(ProjectUtility.GetOfflineValue(7200), game.TakeOfflineReward());
        Assert.True(Sys.Data.Money.Value > 0);
        Assert.Equal((7200, 8, 120),
            (Define.Get("offline_bonus_max_time"), Sys.Fever.DustMaxCnt, Define.Get("offline_bonus_min_time")));
        Assert.Equal(3, game.Warnings.Count(warning => warning.Contains("outside its working range")));
    }

    [Fact]
    public void AFloodOfUnknownKeysTakesOneLineOfTheLog()
    {
        game.Platform.RemoteValues = Enumerable.Range(0, 100_000).ToDictionary(i => $"junk_{i}", i => (long)i);
        game.Platform.RemoteValues["offline_bonus_max_time"] = 3600;

        game.StartBlank();

        Assert.Equal(3600, Define.Get("offline_bonus_max_time"));
        // The 100,000 junk keys share one warning, while the known key among them still takes
        // effect.
        var line = Assert.Single(game.Warnings, warning => warning.Contains("remote key"));
        Assert.StartsWith("100000 remote keys are no tuning constant", line);
    }

    [Fact]
    public void TheLintNamesATableValueOutsideItsRange()
    {
        using var bench = new RulesBench(Repository.Content);
        RulesBench.SetConstants(("fever_object_max_count", 1_000_000), ("no_range_yet", 1));

        var problems = new ConstantRules().Run();

        // One problem is the value outside its range; the constant without a range accounts for
        // the other, so only the first has to mention a working range.
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, problem => problem.StartsWith("tables/Define.csv") && problem.Contains("working range"));
    }
}
