namespace Marvoli.Platform;

/// <summary>Every outside service that the game is handed at start.</summary>
public sealed class PlatformServices;
