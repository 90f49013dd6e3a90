namespace Marvoli.Desktop;

/// <summary>A problem that the player can put right. Its message is all they are shown, so it is one clear line.</summary>
internal sealed class StartupException(string message) : Exception(message);
