/*
 * Finds the cheapest possible level-up among the seated managers of the built machines, opens that
 * machine's placement and buys one level per turn.
 */
namespace Marvoli.Driver;

/// <summary>Levels up the managers who are at work, the cheapest step first.</summary>
internal sealed class Training(GameDriver game, Diary diary) : IChore
{
    public bool TryDo()
    {
        if (!ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.manager_upgrade) || NextPupil() is not { } pupil
            || !game.TryOpenPlacement(pupil.Machine))
            return false;

        game.LevelUpManagerInSeat(pupil.Seat);
        diary.NoteProgress();
        return true;
    }

    /// <summary>
    /// MinBy gives null for an empty sequence because Pupil is a reference type, and TryDo then
    /// passes the turn on; a struct would throw.
    /// </summary>
    private Pupil? NextPupil() => (
        from machine in game.BuiltMachines
        from seat in Roster.RecordOf(machine.FacilityIndex)!.Seats().Index()
        where ProjectUtility.IsPossibleLevelupManager(seat.Item)
        select new Pupil(machine, seat.Index, Roster.UpgradeRow(seat.Item, Roster.LevelOf(seat.Item))!.upgrade_cost)
    ).MinBy(pupil => pupil.Cost);

    private sealed record Pupil(InGameFacilityBase Machine, int Seat, int Cost);
}
