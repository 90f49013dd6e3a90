namespace Marvoli.Driver;

/// <summary>What only an event has: clears missions, and spins, upgrades and works the roulette.</summary>
internal sealed class Festivities(GameDriver game, Diary diary) : IChore
{
    /// <summary>The machine is a long scroll away from the line, so it is only worked by hand now and then.</summary>
    private const double SecondsBetweenTaps = 20;

    private DateTime nextTap;

    public bool TryDo()
    {
        if (game.Stage.FAcilityRoulette is not { } machine)
            return false;

        if (game.CanClearMission)
            game.ClearMission();
        else if (Roulette.CanSpin)
            SpinAway();
        else
            return TryUpgrade(machine) || TryWork(machine);

        diary.NoteProgress();
        return true;
    }

    private void SpinAway()
    {
        while (Roulette.CanSpin)
            game.SpinAndTake();
    }

    private bool TryUpgrade(InGameFacilityRoulette machine) =>
        machine.facilityUI is { UpgradeBtn: { Interactable: true } button } && game.TryTap(button);

    private bool TryWork(InGameFacilityRoulette machine)
    {
        if (!machine.Spot.Waiting || game.Platform.Clock.UtcNow < nextTap)
            return false;

        nextTap = game.Platform.Clock.UtcNow.AddSeconds(SecondsBetweenTaps);
        return game.TryTap(machine.Spot);
    }
}
