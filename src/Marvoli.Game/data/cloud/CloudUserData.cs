namespace Marvoli.Game;

/// <summary>A player's cloud document.</summary>
/// <param name="binary">The whole save file, in Base64.</param>
/// <param name="saveDate">The game clock's ticks at the upload.</param>
public readonly record struct CloudUserData(string? binary, long saveDate, string? userid);
