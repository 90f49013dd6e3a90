namespace Marvoli.Driver;

/// <summary>How far a player has come in an event at the end of a visit.</summary>
/// <param name="Earned">All the event money that has counted towards missions.</param>
public sealed record EventStanding(int Day, int Missions, int Quests, int RouletteLevel, BigInteger Earned);

/// <summary>Takes a <see cref="SensiblePlayer"/> through one whole event, in four visits of ten minutes a day.</summary>
public sealed class EventPlaythrough(GameDriver game, int eventStage)
{
    private const int VisitsPerDay = 4;

    private static readonly TimeSpan Visit = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan Absence = TimeSpan.FromDays(1) / VisitsPerDay - Visit;

    private readonly SensiblePlayer player = new(game, playsEvents: true);
    private readonly List<EventStanding> standings = [];

    /// <summary>Plays on as it is enumerated, until the next visit would come after the event's end.</summary>
    public IEnumerable<EventStanding> Visits()
    {
        game.StartDuringEvent(eventStage);
        for (int visit = 0; Sys.Events.CurStartedEventIdx.Value > 0; visit++)
        {
            game.EnterEvent();
            for (var leaveAt = game.Platform.Clock.UtcNow + Visit; game.Platform.Clock.UtcNow < leaveAt || Interruptions.Any;)
                player.Act();

            standings.Add(Standing(day: visit / VisitsPerDay + 1));
            yield return standings[^1];
            game.Restart(Absence);
        }
    }

    /// <summary>Once played: not every mission on the first day, and at least half of them by the end.</summary>
    public IEnumerable<PacingTarget> Targets()
    {
        int missions = Tables.Get<EventMission>().RowsOf(eventStage).Count;
        yield return new PacingTarget("first_day_missions", standings.Last(visit => visit.Day == 1).Missions, 0, missions - 1);
        yield return new PacingTarget("missions", standings[^1].Missions, missions / 2.0, missions);
    }

    private EventStanding Standing(int day)
    {
        var progress = HeldEvent.Progress;
        var earned = Tables.Get<EventMission>().RowsOf(eventStage).Take(progress.QuestLevel.Value)
            .Aggregate(progress.QuestValue.Value, (sum, mission) => sum + mission.value);
        return new EventStanding(day, progress.QuestLevel.Value, Sys.Quests.ClaimedCount, Roulette.Level, earned);
    }
}
