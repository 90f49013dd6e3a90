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

        int stage = start == MonkeyStart.Event ? 8 : random.Next(2, 9);
        game.StartOnStage(stage, built: random.Next(2) == 0, tutorials: start == MonkeyStart.MidGame && random.Next(2) == 0, Endow);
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
