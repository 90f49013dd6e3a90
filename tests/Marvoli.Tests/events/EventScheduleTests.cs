/*
 * Replaces the event table with short runs around the present moment and checks which run the
 * schedule opens, starts and counts down to. Plan writes the rows and calls Sys.Events.Init to
 * read them, so it has to come before any check; game.Wait then moves the clock on. The last test
 * uses the schedule just to have an event whose mission progress can be cleared.
 */
using System.Globalization;

namespace Marvoli.Tests;

public sealed class EventScheduleTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().StartBlank();

    /// <summary>
    /// Index 0 means no event. The seconds run to the start, then to the end, and are -1 when
    /// nothing is open.
    /// </summary>
    private static (int Opened, int Started, int Seconds, int Stage) Schedule =>
        (Sys.Events.CurOpenedEventIdx.Value, Sys.Events.CurStartedEventIdx.Value, Sys.Events.OnEventCoolTime.Value,
            Sys.Events.CurOpendStage);

    public void Dispose() => game.Dispose();

    // Pairs of a start and an end, in seconds from now.
    [Theory]
    [InlineData(0, 0, -1, -1)]
    [InlineData(0, 0, -1, -1, -50, 0)]
    [InlineData(1, 0, 10, 10001, 10, 50)]
    [InlineData(1, 0, 50, 10001, 0, 50)]
    [InlineData(2, 2, 50, 10002, -90, -60, -1, 50)]
    [InlineData(1, 0, 10, 10001, 10, 50, -10, 90)]
    public void TheFirstEventThatHasNotEndedIsOpened(int opened, int started, int seconds, int stage, params int[] times)
    {
        // A run that ends exactly now is over. One that starts exactly now already counts its 50
        // seconds to the end, though started is still 0. In the last case the first row wins,
        // although the second is already running.
        Plan(times);
        Assert.Equal((opened, started, seconds, stage), Schedule);
    }

    [Fact]
    public void TheClockGoesFromOneEventToTheNextAndThenStops()
    {
        Plan(4, 8, 12, 16);
        List<(int, int)> states = [];
        for (int second = 0; second < 20; second++)
        {
            // Records changes only. An empty list yields (0, 0), so the opening state is recorded
            // because it differs from that.
            if (states.LastOrDefault() != (Schedule.Opened, Schedule.Started))
                states.Add((Schedule.Opened, Schedule.Started));
            game.Wait(1);
        }

        Assert.Equal([(1, 0), (1, 1), (2, 0), (2, 2), (0, 0)], states);
        Assert.Equal(-1, Schedule.Seconds);
        Assert.Equal(0, Sys.UI.GetOpenPopupCount());
    }

    [Fact]
    public void TheCountdownRestsAtZeroWhileTheEndHasToWait()
    {
        Plan(-10, 2);
        Sys.Loading.Show(false);
        // Six seconds go well past the end at two, but with the loading screen up the event stays
        // started and the count doesn't fall below zero.
        game.Wait(6);
        Assert.Equal((1, 0), (Schedule.Started, Schedule.Seconds));
    }

    [Fact]
    public void ARowThatCannotBeReadIsSkipped()
    {
        Plan(-10, 50, 60, 90);
        var dates = Tables.Get<EventDate>();
        // Rows are looked up by idx, not by position. The first run would be live if its end could
        // be read, so opening 2 shows that it was passed over.
        dates.SetRows(dates[1] with { end_time = "soon" }, dates[2]);
        Sys.Events.Init();
        Assert.Equal(2, Schedule.Opened);
    }

    [Fact]
    public void AClearTakesOneLevelCarriesTheRestAndStopsAtTheLastMission()
    {
        Plan(-10, 50);
        Tables.Get<EventMission>().SetRows(
            new EventMissionData { stage_idx = 10001, order = 1, value = 100 },
            new EventMissionData { stage_idx = 10001, order = 2, value = 100 });
        var progress = HeldEvent.Progress;
        progress.SetEventIdx(1);

        // 99 is short of 100. Adding 251 makes 350, and one call takes a single level, leaving
        // 250; the next leaves 150, which stays because no third mission exists.
        foreach (var (earned, level, left) in new[] { (99, 0, 99), (251, 1, 250), (0, 2, 150), (0, 2, 150) })
        {
            progress.QuestValue.Value += earned;
            progress.ClearEventQuest();
            Assert.Equal((level, left), (progress.QuestLevel.Value, (int)progress.QuestValue.Value));
        }
    }

    /// <summary>Replaces the schedule and scans it, on a whole second.</summary>
    private void Plan(params int[] times)
    {
        // The table's times hold whole seconds, so a fraction would be lost and shift the counts.
        // At 0.3 the clock moves on by 0.7; on an exact second it moves a full one. This must
        // precede In, which reads the clock.
        long fraction = TimeSystem.GetCurTime().Ticks % TimeSpan.TicksPerSecond;
        game.Platform.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - fraction));
        string In(int seconds) =>
            TimeSystem.GetCurTime().AddSeconds(seconds).ToString("M/d/yyyy h:mm:ss tt", CultureInfo.InvariantCulture);

        // Indices count from 1, as 0 stands for no event, and stages from 10001.
        Tables.Get<EventDate>().SetRows(times.Chunk(2).Select((period, place) => new EventDateData
        {
            idx = place + 1,
            start_time = In(period[0]),
            end_time = In(period[1]),
            stage_idx = 10001 + place,
        }));
        Sys.Events.Init();
    }
}
