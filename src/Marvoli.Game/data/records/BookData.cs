namespace Marvoli.Game;

/// <summary>Reserved: a stage's page in a toy album. No data set holds one.</summary>
public sealed class BookData : IReadOnlyData
{
    public int StageIdx { get; private set; }
    public bool isComplete { get; set; }
    public bool isReceive { get; set; }

    public void Create(int stageIdx) => (StageIdx, isComplete, isReceive) = (stageIdx, false, false);

    public object Clone() => MemberwiseClone();
}
