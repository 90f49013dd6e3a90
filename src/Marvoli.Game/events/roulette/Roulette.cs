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

    /// <summary>The coins and the price of a spin, as "120/150".</summary>
    public static string PurseText =>
        $"{Utility.CalculateMoneyToString(Record.RouletteCoin.Value)}/{Utility.CalculateMoneyToString(Price)}";

    /// <summary>Fires at once, and whenever the coins or the price may have changed.</summary>
    public static Observable<Unit> PurseChanged => Observable.Merge(
        Record.RouletteCoin.AsUnitObservable(),
        Record.RunCountProperty.AsUnitObservable(),
        Record.facilityData.LevelProperty.AsUnitObservable());

    public static Color ColorOf(BigInteger multiplier) => Config.GetImageColor($"Card_Count_{multiplier}");
}
