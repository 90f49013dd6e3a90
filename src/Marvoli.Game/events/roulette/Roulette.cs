namespace Marvoli.Game;

/// <summary>The roulette of the event that is being played.</summary>
public static class Roulette
{
    public static RouletteData Record =>
        Sys.Data.EventData.RouletteData ?? throw new InvalidOperationException("Only an event that has begun has a roulette.");

    public static int Level => Record.facilityData.Level;

    public static EventGachaData Row => Tables.Get<EventGacha>()[Level];

    public static BigInteger Price => Tables.Get<EventGacha>().GetGachaPrice();

    public static bool CanSpin => Price <= Record.RouletteCoin.Value;

    /// <summary>The tutorial fixes the machine's pay and both results, and shows no ad.</summary>
    public static bool IsTutorial => Sys.Tutorial.IsActive(TutorialKey.EventPlay);

    /// <summary>The seconds of a cycle of the machine during the tutorial, if the tuning says.</summary>
    public static int? TutorialSeconds => Tables.Get<Define>().GetData("event_gacha_tutorial_machine_time")?.value;

    /// <summary>The run count: at once, and whenever the price changes. An upgrade changes it even at a count of 0.</summary>
    public static Observable<int> Runs =>
        Record.RunCountProperty.CombineLatest(Record.facilityData.LevelProperty, (runs, _) => runs);

    /// <summary>The coins and the price of a spin, as "120/150".</summary>
    public static string PurseText(BigInteger coins, BigInteger price) =>
        $"{Utility.CalculateMoneyToString(coins)}/{Utility.CalculateMoneyToString(price)}";

    public static Color ColorOf(BigInteger multiplier) => Config.GetImageColor($"Card_Count_{multiplier}");
}
