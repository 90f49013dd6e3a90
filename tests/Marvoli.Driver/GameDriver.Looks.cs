namespace Marvoli.Driver;

public sealed partial class GameDriver
{
    /// <summary>Whether a node is drawn where a player could see it: on, shown and not faded out, it and all above it.</summary>
    public static bool IsSeen(Node node) => node.IsSeen;
}
