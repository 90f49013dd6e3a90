namespace Marvoli.Game;

/// <summary>Rules and lookups that several features share. Each feature adds its own in its folder.</summary>
public static partial class ProjectUtility;
