/*
 * Turns the rows of the LocalPush table into device notifications. Schedule asks SecondsUntil for
 * each row's delay and skips a row whose delay is zero or less, while Cancel clears the ids of all
 * rows, scheduled or not.
 */
namespace Marvoli.Game;

/// <summary>The notifications that call the player back while the game is in the background.</summary>
internal static class Reminders
{
    private const int OfflineEarningsFull = 1;
    private const int FreePackReady = 2;
    private const int ExchangeFinished = 4;

    private static IEnumerable<LocalPushData> Rows => Tables.Get<LocalPush>().DataList;

    public static void Schedule()
    {
        foreach (var row in Rows)
        {
            if (SecondsUntil(row.idx) is > 0 and var seconds)
                LocalNotification.CallNotification(row.idx, seconds, Localize.Get(row.title), Localize.Get(row.desc));
        }
    }

    public static void Cancel() => LocalNotification.ClearNotification([.. Rows.Select(row => row.idx)]);

    /// <summary>
    /// Gives 0, which Schedule skips, for a row with no case here and for an exchange whose list is
    /// empty or starts with 0.
    /// </summary>
    private static int SecondsUntil(int reminder) => reminder switch
    {
        OfflineEarningsFull => Define.Get("offline_bonus_max_time"),
        FreePackReady => Sys.Data.ShopData.ADRemainTimeProperty.Value,
        ExchangeFinished when Sys.Data.ExchangeData is { exchangeIdxs: [not 0, ..] } exchange =>
            exchange.ExchangeManagerProperty.Value,
        _ => 0,
    };
}
