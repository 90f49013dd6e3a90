namespace Marvoli.Game;

/// <summary>The tuning of the card exchange, and its two countdowns: the pending exchange and the free mileage offer.</summary>
public sealed class ExchangeSysytem
{
    public const int AdIdx = 201;
    public const int EventAdIdx = 1201;
    public const int MaterialExchangeidx = 101;
    public const int EventMaterialExchangeidx = 1101;

    /// <summary>The countdown of an exchange that can be received.</summary>
    public const int Ready = -1;

    private const int TutorialWaitSeconds = 3;

    private readonly SecondTicker ticker = new();

    public int manager_exchange_ads_time { get; private set; }
    public int manager_exchange_ads_reward_value { get; private set; }

    /// <summary>What one mileage card is worth.</summary>
    public int MilagePoint { get; private set; }

    public string MilageIcon { get; private set; } = "";

    public static bool IsPending => Record.exchangeIdxs is [not 0, ..];
    public static bool IsBeingTaught => Sys.Tutorial.IsActive(TutorialKey.Exchange);

    /// <summary>One entry for each exchange that is pending: a manager, or the material offer.</summary>
    public static List<int> Results => IsPending ? [.. Record.exchangeIdxs.Take(Record.exchangeCount)] : [];

    private static ExchangeData Record => Sys.Data.ExchangeData;

    public static bool IsMaterial(int idx) => idx is MaterialExchangeidx or EventMaterialExchangeidx;

    public static bool IsFreeMileage(int idx) => idx is AdIdx or EventAdIdx;

    /// <summary>The material that so many exchanges of a material offer give.</summary>
    public static int MaterialOf(int offerIdx, int count) =>
        (Tables.Get<ManagerExchange>().GetData(offerIdx)?.value ?? 0) * count;

    public void Init()
    {
        manager_exchange_ads_time = Define.Get("manager_exchange_ads_time");
        manager_exchange_ads_reward_value = Define.Get("manager_exchange_ads_reward_value");
        MilagePoint = Define.Get("mileage_card_point");
        MilageIcon = "Dynamic_ItemCard_Mileage";
    }

    public void Update()
    {
        if (!ticker.Tick())
            return;

        Record.ExchangeAdProperty.Value = ProjectUtility.RemainCalculatetime(
            Record.AdCreatetime, manager_exchange_ads_time, start => Record.AdCreatetime = start);
        if (Sys.Shop.VIP || !IsPending)
            return;

        var countdown = Record.ExchangeManagerProperty;
        if (Record.ManagerCreatetime == default)
            countdown.Value = Ready;
        else if (countdown.Value >= 0)
            SetWaitLeft(IsBeingTaught ? TutorialWaitSeconds : Record.exchangelimittime);
    }

    private static void SetWaitLeft(int seconds) =>
        Record.ExchangeManagerProperty.Value =
            ProjectUtility.RemainCalculatetime(Record.ManagerCreatetime, seconds, start => Record.ManagerCreatetime = start);

    public void ResetADCardtime()
    {
        Record.AdCreatetime = TimeSystem.GetCurTime();
        Record.ExchangeAdProperty.Value = manager_exchange_ads_time;
    }

    /// <summary>Stores the results of an exchange and starts its wait.</summary>
    public static void Begin(IReadOnlyList<int> results, int seconds)
    {
        WriteSlots(results);
        Record.ManagerCreatetime = TimeSystem.GetCurTime();
        Record.exchangelimittime = seconds;
        SetWaitLeft(seconds);
    }

    public static void EndWait()
    {
        Record.ManagerCreatetime = default;
        Record.ExchangeManagerProperty.Value = Ready;
        Sys.User.Save();
    }

    /// <summary>Call in the same step that grants the results, so that no save holds one without the other.</summary>
    public static void EmptyRecord()
    {
        WriteSlots([]);
        Sys.Badges.UpdateNotification(NotificationCategory.ExchangeCheck);
    }

    private static void WriteSlots(IReadOnlyList<int> results)
    {
        Record.exchangeIdxs.Clear();
        Record.exchangeIdxs.AddRange([.. results, .. new int[ExchangeData.SlotCount - results.Count]]);
        Record.exchangeCount = results.Count;
        Sys.User.Save();
    }
}
