namespace Marvoli.Game;

/// <summary>The platform wrappers' way into the engine log.</summary>
public static class KsLog
{
    public static void Log(string message) => Engine.Log.Info(message);

    public static void LogWarning(string message) => Engine.Log.Warning(message);

    public static void LogError(string message) => Engine.Log.Error(message);
}
