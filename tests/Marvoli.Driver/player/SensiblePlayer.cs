namespace Marvoli.Driver;

/// <summary>
/// Plays the game as an attentive newcomer would, with the pointer alone. It looks at the game's state to decide, never
/// buys anything for real money, and never asks for an ad.
/// </summary>
public sealed class SensiblePlayer
{
    /// <summary>The pause between two actions.</summary>
    public const double ReactionSeconds = 0.2;

    private readonly GameDriver game;

    /// <summary>In order of urgency.</summary>
    private readonly IChore[] chores;

    /// <param name="playsEvents">Stays in an event and plays it, instead of going back to the campaign.</param>
    public SensiblePlayer(GameDriver game, bool playsEvents = false)
    {
        this.game = game;
        chores =
        [
            new Interruptions(game),
            playsEvents ? new Festivities(game, Diary) : new GoingHome(game),
            new Questing(game, Diary),
            new Building(game, Diary),
            new Staffing(game),
            new Training(game, Diary),
            new Collecting(game, Diary),
            new Boosting(game),
            new Sweeping(game),
            new Upgrading(game, Diary),
            new Handwork(game),
        ];
    }

    public Diary Diary { get; } = new();

    /// <summary>Does the most urgent thing there is to do, if any, and lets a moment pass.</summary>
    public void Act()
    {
        _ = chores.Any(chore => chore.TryDo());
        game.Wait(ReactionSeconds);
    }

    /// <summary>Sits through lessons and answers popups until the play field is free.</summary>
    public void ClearTheWay()
    {
        const int MostTurns = 1000;

        var interruptions = new Interruptions(game);
        for (int turn = 0; interruptions.TryDo(); turn++)
        {
            if (turn > MostTurns)
                throw new DriverException($"The way is still barred by {game.WhatIsAt(Screen.Center)}.");
            game.Wait(ReactionSeconds);
        }
    }
}

/// <summary>One kind of thing that a player does.</summary>
internal interface IChore
{
    /// <summary>Does it once, if it is called for. False leaves the turn to a less urgent chore.</summary>
    bool TryDo();
}
