namespace Marvoli.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Writes to whoever listens to <see cref="App.Logged"/>. An error is a fault of ours, and fails a test.</summary>
public static class Log
{
    public static void Info(string message) => App.CurrentOrNull?.Write(LogLevel.Info, message);

    public static void Warning(string message) => App.CurrentOrNull?.Write(LogLevel.Warning, message);

    public static void Error(string message) => App.CurrentOrNull?.Write(LogLevel.Error, message);
}
