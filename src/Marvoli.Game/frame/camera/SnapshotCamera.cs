namespace Marvoli.Game;

/// <summary>An off-screen camera that pictures one object at a time. Its size is that of the pictures.</summary>
public sealed class SnapshotCamera : Node
{
    public Sprite TakeObjectSnapshot(Node target) => Snapshot.OfNode(target, Size);
}
