namespace Marvoli.Game;

/// <summary>The claw crane at the end of the toy-design line. It wraps the toy and pays nothing: the sale is a dialog.</summary>
public sealed class SelectGameFacilityEnd : Node
{
    private readonly ClawCabinet cabinet;

    public SelectGameFacilityEnd() => cabinet = Add(new ClawCabinet());

    /// <summary>Turns towards the end of the belt and joins it.</summary>
    public void UpdatePos(Vector2 beltEnd) => cabinet.Connect(beltEnd);

    public void Receive() => cabinet.Pack();
}
