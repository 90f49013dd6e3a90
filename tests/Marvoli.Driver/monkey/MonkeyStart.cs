/*
 * Launches the game in the situation that a monkey's seed has chosen and gives the player the
 * means to go on from there. Apply picks the driver's launch method and may hand it Advance or
 * Endow, which fill the user data through Enrich and Equip. The numbers come from the monkey's own
 * Random, so adding, dropping or reordering a draw changes what a seed replays.
 */
namespace Marvoli.Driver;

/// <summary>Where a monkey's run begins. The seed decides.</summary>
public enum MonkeyStart
{
    /// <summary>
    /// Monkey takes the seed modulo the number of members, so their order counts: seed 8 gives 8 %
    /// 6 = 2, Event.
    /// </summary>
    NewPlayer,
    MidGame,
    Event,
    LateGame,
    Tutorial,
    EveOfEvent,
}

internal static class MonkeyStarts
{
    private const int FirstLateStage = 9;

    public static void Apply(this MonkeyStart start, GameDriver game, Random random)
    {
        bool isBuilt = random.Next(2) == 0;
        int eventStage = GameDriver.SnowFestival + random.Next(2);
        var soon = TimeSpan.FromSeconds(random.Next(20, 180));
        _ = start switch
        {
            MonkeyStart.NewPlayer => game.Launch(),
            MonkeyStart.MidGame => game.StartOnStage(random.Next(2, FirstLateStage), isBuilt, random.Next(2) == 0, Advance),
            MonkeyStart.LateGame => game.StartOnStage(LateStage(random), isBuilt, arrange: Advance),
            MonkeyStart.Tutorial => game.StartTutorialInPlay(TutorialKey.All[random.Next(TutorialKey.All.Count)]),
            MonkeyStart.EveOfEvent => game.StartBeforeEvent(soon, eventStage, Endow),
            // Every other event ends under the monkey's hands.
            _ => game.StartInEvent(eventStage, isBuilt, random.Next(2) == 0 ? soon : null, Endow),
        };
        // The driver's players have opted out of it.
        if (random.Next(2) == 0)
            game.Platform[Config.NoMoreCrosspromotionKey] = null;
        game.Step();

        void Advance(UserDataSystem user)
        {
            // Draws run from -5 to 14, and the six from -5 to 0 skip nothing.
            GameDriver.SkipQuests(user, Math.Max(0, random.Next(-5, 15)));
            Endow(user);
        }

        void Endow(UserDataSystem user)
        {
            if (isBuilt && random.Next(2) == 0)
                GameDriver.SeatHomeManagers(user);
            Enrich(user);
            Equip(user);
            // Comes after Equip, since Promises wants a seated manager to be owned.
            if (!user.IsMainState && random.Next(2) == 0)
                Roulette.Record.facilityData.EquipManager(0, Config.RouletteIdx + 1);
        }
    }

    /// <summary>Enough of every currency that the expensive buttons get pressed too.</summary>
    public static void Enrich(UserDataSystem user)
    {
        // Stage 5 gives 10^17, and from stage 30 on it stays at 10^42.
        user.SetReward(Config.CurrencyID.Money, BigInteger.Pow(10, 12 + Math.Min(user.CurMode.StageData.StageIdx, 30)));
        user.SetReward(Config.CurrencyID.Material, 3000);
        user.SetReward(Config.CurrencyID.Cash, 3000);
        if (!user.IsMainState)
            user.SetReward(Config.CurrencyID.GachaCoin, 100_000);
    }

    private static int LateStage(Random random)
    {
        // The bench is gone before the game starts, because this runs while the arguments of
        // StartOnStage are worked out.
        using var bench = new RulesBench();
        return random.Next(FirstLateStage, ProjectUtility.MaxStageIdx() + 1);
    }

    private static void Equip(UserDataSystem user)
    {
        foreach (var (index, manager) in Tables.Get<ManagerBasic>().DataList.Index())
        {
            // Managers above RouletteIdx are given in an event only; of the others, the rows at
            // index 2, 5, 8 and so on are left out.
            if (manager.manager_idx > Config.RouletteIdx ? !user.IsMainState : index % 3 != 2)
                user.SetReward(Config.RewardType.Manager, manager.manager_idx, 12);
        }
        foreach (var item in Tables.Get<Item>().DataList)
            user.SetReward(Config.RewardType.Item, item.idx, 3);
    }
}
