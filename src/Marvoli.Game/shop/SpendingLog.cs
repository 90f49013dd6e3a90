namespace Marvoli.Game;

/// <summary>Tells the analytics what the player spends.</summary>
public static class SpendingLog
{
    /// <summary>How far the player has come: the mission level in an event, else the stage.</summary>
    public static int PlayerLevel =>
        Sys.Root.CurInGameType == InGameType.Event ? Sys.Data.EventData.QuestLevel.Value : Sys.Data.StageData.StageIdx;

    /// <param name="use">What the gems bought, where the analytics have a number for it.</param>
    public static void Gems(GemUse? use, long amount)
    {
        (string, long)[] purpose = use is { } idx ? [("idx", (int)idx)] : [];
        Sys.Plugins.AnalyticsProp.LogEvent(
            "m_use_gem", [("lv", PlayerLevel), ("type", (int)Sys.Root.CurInGameType), .. purpose, ("amount", amount)]);
    }
}
