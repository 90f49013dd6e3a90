/*
 * Checks how ProjectUtility fills the placeholders of a quest text and how it counts time from a
 * stored or given start. Each test gets its own RulesBench and changes the bench's tables, stored
 * values or clock before it calls a helper.
 */
namespace Marvoli.Tests;

public sealed class ProjectUtilityTests : IDisposable
{
    private readonly RulesBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// The target of 1500 is written as 1.5a. Index 999, for which the test sets no row, leaves an
    /// empty name, and a text with both placeholders has only the first kind filled.
    /// </summary>
    [Theory]
    [InlineData("{quest_object_idx} to {quest_value}", 1000, "Oven to 1.5a")]
    [InlineData("Earn {quest_object_idx}", 999, "Earn ")]
    [InlineData("Level {quest_object_idx_origin}", 7, "Level 7")]
    [InlineData("{quest_object_idx} {quest_object_idx_origin}", 1000, "Oven {quest_object_idx_origin}")]
    public void AQuestTextNamesItsObjectAndTarget(string text, int objectIdx, string expected)
    {
        Tables.Get<Localize>().SetRows(new LocalizeData { key = "str_oven", en = "Oven", ko = "Oven" });
        Tables.Get<FacilityBasic>().SetRows(Tables.Get<FacilityBasic>()[1000] with { name = "str_oven" });

        Assert.Equal(expected, ProjectUtility.GetChangePromiseString(text, objectIdx, 1500));
    }

    [Fact]
    public void ElapsedTimeCountsWholeSecondsAndSurvivesAMissingOrDistantStart()
    {
        var start = TimeSystem.GetCurTime();
        Assert.Equal(0, ProjectUtility.GetDiffTimeByStageStartTime());
        bench.Platform[ProjectUtility.SAVE_STAGE_CLEAR_TIME_KEY] = $"{start.Ticks}";
        bench.Platform.Clock.Advance(TimeSpan.FromSeconds(90.9));

        Assert.Equal(90, ProjectUtility.GetDiffTimeByStageStartTime());
        DateTime? restarted = null;
        // Of 60 seconds 90 have passed, so the result is -30 and the callback stays silent.
        Assert.Equal(-30, ProjectUtility.RemainCalculatetime(start, 60, time => restarted = time));
        Assert.True(ProjectUtility.RemainCalculatetime(default, 60, time => restarted = time) < 0);
        Assert.Null(restarted);
        // A start two days ahead of the clock gives the full 60 again and hands the current time
        // to the callback.
        Assert.Equal(60, ProjectUtility.RemainCalculatetime(start.AddDays(2), 60, time => restarted = time));
        Assert.Equal(TimeSystem.GetCurTime(), restarted);

        bench.Platform[ProjectUtility.SAVE_STAGE_CLEAR_TIME_KEY] = $"{start.AddHours(1).Ticks}";
        Assert.Equal(0, ProjectUtility.GetDiffTimeByStageStartTime());
    }
}
