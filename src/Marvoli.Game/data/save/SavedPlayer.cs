namespace Marvoli.Game;

/// <summary>Everything a save holds, read in full and not yet part of the running game.</summary>
internal sealed record SavedPlayer
{
    public required int Cash { get; init; }
    public required Config.Language Language { get; init; }
    public required OptionData Options { get; init; }
    public required string[] BuyInappIds { get; init; }
    public required string[] Tutorial { get; init; }
    public required Dictionary<string, int> RecordCount { get; init; }
    public required UserDataMain Main { get; init; }
    public required UserDataEvent Event { get; init; }
}
