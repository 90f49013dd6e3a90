namespace Marvoli.Driver;

/// <summary>Where a monkey's run begins. The seed decides.</summary>
public enum MonkeyStart
{
    NewPlayer,
    MidGame,
    Event,
}

internal static class MonkeyStarts
{
    public static void Apply(this MonkeyStart start, GameDriver game, Random random)
    {
        if (start == MonkeyStart.NewPlayer)
        {
            game.Launch().Step();
            return;
        }

        if (start == MonkeyStart.Event)
            StartInEvent(game, random);
        else
            game.StartOnStage(random.Next(2, 9), built: random.Next(2) == 0, tutorials: random.Next(2) == 0, Endow);
    }

    /// <summary>Every other run starts so late that the event ends under the monkey's hands.</summary>
    private static void StartInEvent(GameDriver game, Random random)
    {
        TimeSpan? timeLeft = random.Next(2) == 0 ? TimeSpan.FromSeconds(random.Next(30, 180)) : null;
        game.StartInEvent(GameDriver.SnowFestival + random.Next(2), built: random.Next(2) == 0, timeLeft, arrange: user =>
        {
            Endow(user);
            user.SetReward(Config.CurrencyID.GachaCoin, 100_000);
        });
    }

    /// <summary>Enough of everything that the expensive buttons get pressed too.</summary>
    private static void Endow(UserDataSystem user)
    {
        user.SetReward(Config.CurrencyID.Money, BigInteger.Pow(10, 15));
        user.SetReward(Config.CurrencyID.Material, 3000);
        user.SetReward(Config.CurrencyID.Cash, 3000);
        foreach (var manager in Tables.Get<ManagerBasic>().DataList.Where((row, index) => row.manager_idx < Config.RouletteIdx && index % 3 != 2))
            user.SetReward(Config.RewardType.Manager, manager.manager_idx, 12);
        foreach (var item in Tables.Get<Item>().DataList)
            user.SetReward(Config.RewardType.Item, item.idx, 3);
    }
}
