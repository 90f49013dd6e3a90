namespace Marvoli.Game;

/// <summary>The seats of the older, timer-based hiring. They do not outlast a run of the game.</summary>
public sealed class HireCardDatas : IClientData
{
    public List<HireCardData> HireCardDataList { get; } = [];
}
