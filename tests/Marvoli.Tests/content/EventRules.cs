/*
 * Checks the tables and looks behind the game's events and reports each broken rule through the
 * helpers of LintRules. Check goes through the schedule, the roulette and the looks, then the
 * missions, and problems come out in that order. The rules lean on one another: where numbers are
 * known to run 1..n, finding row 1 or row 5 is enough to show that a group exists or is long
 * enough.
 */
namespace Marvoli.Tests;

/// <summary>The event schedule, the roulette and the mission pass.</summary>
public sealed class EventRules : LintRules
{
    private const string ColorFile = "look/colors.csv";
    /// <summary>
    /// A source file serves as the place here, since the number of looks is set in code and not in
    /// the content.
    /// </summary>
    private const string ThemeFile = "src/Marvoli.Game/frame/kit/Theme.cs";

    protected override void Check()
    {
        CheckSchedule();
        CheckRoulette();
        CheckLooks();

        var missions = Tables.Get<EventMission>();
        // The rows of a group keep their order in the table, so 1, 2, 3 passes, while 1, 3, 2
        // fails although no number is missing.
        EachGroup(missions, row => row.stage_idx, "orders must run 1..n", pass => CountsFromOne(pass.Select(row => row.order)));
        Each(missions, "the target must be above 0", row => row.value > 0);
        Each(missions, "a mission pays gems, material, a manager or an item of the main game", row =>
            IsMainGameReward(row.reward_type, row.reward_idx)
            && IsMainGameReward(row.premium_reward_type, row.premium_reward_idx));
    }

    private void CheckSchedule()
    {
        var dates = Tables.Get<EventDate>();

        // Saves refer to these rows, so a gap in the numbers means that one was removed.
        Whole(dates, "events must be numbered 1..n and never be removed", CountsFromOne(dates.DataList.Select(row => row.idx)));
        // A period that cannot be read comes back as null, which fails the pattern and is reported
        // like a start that is not before its end.
        Each(dates, "the times must be en-US dates, the start before the end", row =>
            EventSystem.PeriodOf(row) is var (start, end) && start < end);
        // The earlier event is found by its number, and the first has none and passes. An event
        // may start at the very moment the other ends. If either period cannot be read, the
        // comparison with null is false and the row is reported here too.
        Each(dates, "starts before the event before it has ended", row =>
            dates.GetData(row.idx - 1) is not { } earlier
            || EventSystem.PeriodOf(earlier)?.End <= EventSystem.PeriodOf(row)?.Start);
        // Asking for mission 1 is enough, because the orders of a stage run from 1. Has accepts
        // any key while its table is empty.
        Each(dates, "needs a stage above 10000 that has missions", row =>
            IsEventStage(row.stage_idx) && Has(Stages, row.stage_idx) && Has(Tables.Get<EventMission>(), (row.stage_idx, 1)));
    }

    private void CheckRoulette()
    {
        var machine = Tables.Get<EventGacha>();
        var wheels = Tables.Get<EventGachaRandom>();

        Whole(machine, "levels must run 1..n", CountsFromOne(machine.DataList.Select(row => row.level)));
        Each(machine, "random_idx and random_idx_challange must each name a wheel of EventGachaRandom", row =>
            Has(wheels, (row.random_idx, 1)) && Has(wheels, (row.random_idx_challange, 1)));
        Each(machine, "time and gacha_cost must be above 0", row => row.time > 0 && row.gacha_cost > 0);
        EachGroup(wheels, row => row.idx, "orders must run 1..n", wheel => CountsFromOne(wheel.Select(row => row.order)));
        // A ratio of 0 is allowed for single fields, but not for all fields of a wheel.
        EachGroup(wheels, row => row.idx, "a wheel needs a field that can be drawn", wheel => wheel.Any(row => row.ratio > 0));
        // With orders running 1..n, a row with order 5 means that wheel 1001 has at least five
        // fields.
        HasRows(wheels, (1001, 5));
    }

    /// <summary>Every look that an event can wear is drawn and coloured, and goes with a room.</summary>
    private void CheckLooks()
    {
        // ImageColors builds a new set at each call, so it is taken once before the loop.
        var colors = ImageColors;
        foreach (var look in EventLook.All)
        {
            string owner = $"which the event look {look.Number} of {nameof(Theme)} needs";
            if (!HasSprite("common", look.Banner))
                Report("art/common", $"there is no sprite {look.Banner}, {owner}");
            if (!HasSprite("dynamic", look.Material))
                Report("art/dynamic", $"there is no sprite {look.Material}, {owner}");
            foreach (string color in new[] { look.BarColor, look.ProgressColor }.Where(color => !colors.Contains(color)))
                Report(ColorFile, $"there is no image colour {color}, {owner}");
        }

        if (RoomTheme.EventRooms != Theme.EventLooks)
            Report(ThemeFile, $"{Theme.EventLooks} events have colours of their own and {RoomTheme.EventRooms} a room of their "
                + $"own in {nameof(RoomTheme)}, so an event would wear the colours of one and the room of another");
    }

    /// <summary>
    /// A manager is refused only when its row has show_type 1; an idx without a row gives null and
    /// passes, so this does not prove that the manager exists. Any item passes, a currency must be
    /// Material or Cash, and other reward types are refused.
    /// </summary>
    private static bool IsMainGameReward(int type, int idx) => (Config.RewardType)type switch
    {
        Config.RewardType.Currency => (Config.CurrencyID)idx is Config.CurrencyID.Material or Config.CurrencyID.Cash,
        Config.RewardType.Manager => Managers.GetData(idx) is not { show_type: 1 },
        Config.RewardType.Item => true,
        _ => false,
    };
}
