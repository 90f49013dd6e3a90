namespace Marvoli.Game;

/// <summary>
/// Remembers which promoted games have paid for a first visit. The mark that lies in the save reaches the disk in one write
/// with the gems; the device's own flag follows it, and outlasts a save that is replaced.
/// </summary>
public static class PromoVisits
{
    public static string PreferenceKey(int game) =>
        PlatformServices.Current.Settings.PromoRewardKeys.ElementAtOrDefault(game) ?? $"PromoReward{game}";

    public static bool IsRewarded(int game) =>
        Sys.User.RecordCount.ContainsKey(RecordKey(game)) || Sys.Preferences.GetInt(PreferenceKey(game)) == 1;

    public static void Reward(int game, int gems)
    {
        Sys.User.RecordCount[RecordKey(game)] = 1;
        Sys.User.SetReward(Config.CurrencyID.Cash, gems);
        if (Sys.User.SaveFile())
            Sys.Preferences.SetInt(PreferenceKey(game), 1);
    }

    private static string RecordKey(int game) => $"PromoVisit_{game}";
}
