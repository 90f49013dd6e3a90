/*
 * Compares the open seats of each built machine with the team that TeamFor picks for it, and has
 * Seat change one machine per turn through the placement popup. When a full pass finds nothing to
 * change, settledFor keeps the stage, the next open floor and the sum of manager levels, and the
 * search rests until one of them differs.
 */
namespace Marvoli.Driver;

/// <summary>Seats managers at their home machines, and fills the seats left over with those who have none on this stage.</summary>
internal sealed class Staffing(GameDriver game) : IChore
{
    /// <summary>What the seating was last found to be right for.</summary>
    private (InGameStage Stage, int Floors, int ManagerLevels) settledFor;

    public bool TryDo()
    {
        var situation = (game.Stage, Sys.Data.StageData.NextOpenFloor, Sys.Data.ManagerData.Sum(manager => manager.ManagerLv));
        if (situation == settledFor || !ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.manager))
            return false;

        foreach (var facility in game.BuiltMachines)
        {
            int[] seats = Roster.RecordOf(facility.FacilityIndex)!.Seats()[..OpenSeats(facility)];
            int[] team = TeamFor(facility);
            // Only a missing member counts, not the order: seats 4, 9 with team 9, 4 need no
            // change.
            if (team.Except(seats).Any())
            {
                Seat(facility, seats, team);
                return true;
            }
        }
        // A turn that seats someone returns before this, so the next turn looks at the machines
        // again.
        settledFor = situation;
        return false;
    }

    private static int OpenSeats(InGameFacilityBase facility) => facility.Managers.Count(seat => seat.IsOpen);

    private static int[] TeamFor(InGameFacilityBase facility)
    {
        int home = facility.FacilityIndex, seats = OpenSeats(facility);
        // Seated managers are available only where they already work, so machines do not take
        // staff from each other. Unseated ones may help away from home, unless they rank high
        // enough to be expected there.
        bool IsAvailable(ManagerBasicData manager) => Roster.WorkplaceOf(manager.manager_idx) is { } workplace
            ? workplace.FacilityIndex == home
            : manager.facility_idx == home || !IsExpectedAtHome(manager, seats);

        return [.. Strongest(Roster.ListedFor(home).Where(IsAvailable), home).Take(seats)];
    }

    private static bool IsExpectedAtHome(ManagerBasicData manager, int seats) =>
        Roster.RecordOf(manager.facility_idx) is not null
        && Strongest(Roster.Listed().Where(row => row.facility_idx == manager.facility_idx), manager.facility_idx)
            .Take(seats).Contains(manager.manager_idx);

    /// <summary>
    /// Synergy outranks any buff value, because true sorts before false in descending order; the
    /// buff value only decides among equals.
    /// </summary>
    private static IEnumerable<int> Strongest(IEnumerable<ManagerBasicData> managers, int facilityIdx) => managers
        .Select(row => row.manager_idx).Where(Roster.IsOwned)
        .OrderByDescending(manager => ProjectUtility.IsSynergyManager(manager, facilityIdx))
        .ThenByDescending(manager => ProjectUtility.GetManagerBuffValue(manager, false, facilityIdx));

    private void Seat(InGameFacilityBase facility, int[] seats, int[] team)
    {
        if (!game.TryOpenPlacement(facility))
            return;

        var popup = game.WaitForView<PopupManagerSituate>();
        int[] suggested = BestPlacement.Choose(facility.FacilityIndex, facility.FacilityFloor, seats.Length);
        // Compared as sets, without the empty seats: if the automatic choice has the same members,
        // one click replaces planning seat by seat.
        if (team.ToHashSet().SetEquals(suggested.Where(manager => manager != FacilityData.EmptySeat)))
        {
            game.Click(popup.AutoEquipBtn);
        }
        else
        {
            // Team members who are already seated stay put: with seats 4, 9, 2 and team 9, 5, 4,
            // only manager 5 is new and only seat index 2 is vacant.
            var vacancies = Enumerable.Range(0, seats.Length).Where(seat => !team.Contains(seats[seat]));
            foreach (var (manager, seat) in team.Except(seats).Zip(vacancies))
                game.PlanSeat(manager, seat);
        }
        game.Click(popup.ApplyBtn);
        game.WaitOutManagerGain();
    }
}
