namespace Marvoli.Driver;

/// <summary>Runs the game without a window.</summary>
public sealed partial class GameDriver;
