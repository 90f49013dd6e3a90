using System.Globalization;

namespace Marvoli.Game;

/// <summary>Game rules that many features share. Each feature adds its own in a file in its folder.</summary>
public static partial class ProjectUtility
{
    public const string SAVE_STAGE_CLEAR_TIME_KEY = "save_stage_clear_time";
    public const string SAVE_MAX_TOGGLE = "save_max_toggle";
    public const string SAVE_EVENT_MISSION_CLEAR_TIME_KEY = "save_event_mission_clear_time";
    public const string SAVE_EVENT_START_KEY = "save_event_start";

    private const int MainStageLimit = 1000;

    /// <summary>The main stage in the main mode; in any other, the opened event's stage or -1.</summary>
    public static int GetRunStage() => Sys.InMain ? Sys.StageIdx : Sys.Events.CurOpendStage;

    public static int MaxStageIdx() =>
        Tables.Get<StageSet>().DataList.LastOrDefault(row => row.stage < MainStageLimit)?.stage ?? 0;

    public static string GetGradeText(int grade) =>
        Enum.IsDefined((Config.ManagerGrade)grade) ? Localize.Get($"str_manager_grade{grade}") : "dont found grade";

    public static string GetManagerTypeName(int manager_type) =>
        Enum.IsDefined((Config.ManagerType)manager_type) ? Localize.Get($"str_manager_type{manager_type}") : "";

    /// <summary>Fills a quest's text with the name or number of its object, and with its target.</summary>
    public static string GetChangePromiseString(string input, int quest_object_idx, BigInteger quest_object_value)
    {
        const string NameSlot = "{quest_object_idx}";

        string text = input.Contains(NameSlot)
            ? input.Replace(NameSlot, QuestObjectName(quest_object_idx))
            : input.Replace("{quest_object_idx_origin}", quest_object_idx.ToString(CultureInfo.InvariantCulture));
        return text.Replace("{quest_value}", Utility.CalculateMoneyToString(quest_object_value));
    }

    /// <summary>Stores the present moment under one of the two time keys.</summary>
    public static void StampNow(string key) =>
        Sys.Preferences.SetString(key, TimeSystem.GetCurTime().Ticks.ToString(CultureInfo.InvariantCulture));

    public static long GetDiffTimeByStageStartTime() => SecondsSinceStored(SAVE_STAGE_CLEAR_TIME_KEY);

    public static long GetDiffTimeByEventMissionTime() => SecondsSinceStored(SAVE_EVENT_MISSION_CLEAR_TIME_KEY);

    /// <summary>
    /// The whole seconds left of a period that began at <paramref name="starttime"/>: negative once it has passed, and never
    /// more than <paramref name="limittime"/>. Every countdown of the game goes through here. A start that lies ahead of the
    /// clock, which has been set back since, is moved to now through <paramref name="restart"/>: the period then runs from now
    /// on, where it would otherwise stand still at its full length for as long as the clock is behind.
    /// </summary>
    public static int RemainCalculatetime(DateTime starttime, int limittime, Action<DateTime> restart)
    {
        var now = TimeSystem.GetCurTime();
        if (starttime > now)
        {
            restart(now);
            starttime = now;
        }
        return int.CreateSaturating(limittime - (long)(now - starttime).TotalSeconds);
    }

    public static int PercentCalculation(int partvalue, float totalvalue) =>
        totalvalue == 0 ? 0 : (int)(partvalue / totalvalue * 100);

    public static void SlowGraphic(bool isOn)
    {
        Sys.User.SlowGraphic = isOn;
        App.Current.TargetFrameRate = isOn ? 30 : 60;
        Sys.User.Save(false);
    }

    /// <summary>
    /// Whether the settings give a link at all. Every control that opens one is offered only then, so that a game with no
    /// settings has no button that leads nowhere; one that is set but cannot be opened says so when it is tapped.
    /// </summary>
    public static bool HasLink(string? address) => !string.IsNullOrWhiteSpace(address);

    /// <summary>Opens a link from the settings, or says that it could not. Answers whether it was opened.</summary>
    public static bool OpenLink(string address)
    {
        if (PlatformServices.Current.Links.Open(address))
            return true;

        PopupToastmessage.Open("str_link_unavailable");
        return false;
    }

    private static string QuestObjectName(int idx) => NameOrEmpty(
        idx >= Config.StufferIdx ? Tables.Get<FacilityBasic>().GetData(idx)?.name : Tables.Get<Currency>().GetData(idx)?.name);

    private static string NameOrEmpty(string? key) => string.IsNullOrEmpty(key) ? "" : Localize.Get(key);

    // The clock may have been set back since.
    private static long SecondsSinceStored(string key) =>
        long.TryParse(Sys.Preferences[key], CultureInfo.InvariantCulture, out long ticks)
            ? Math.Max(0, TimeSystem.GetCurTime().Ticks - ticks) / TimeSpan.TicksPerSecond
            : 0;
}
