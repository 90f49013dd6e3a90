namespace Marvoli.Game;

public static partial class ProjectUtility
{
    /// <summary>The name of a record counter. Automation is counted for each stage and floor.</summary>
    public static string GetRecordCountText(Config.RecordCountKeys key, params object[] objs) =>
        key == Config.RecordCountKeys.FacilityAuto ? $"{key}_{objs[0]}_{objs[1]}" : key.ToString();
}
