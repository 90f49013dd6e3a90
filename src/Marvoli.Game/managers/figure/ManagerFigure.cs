namespace Marvoli.Game;

/// <summary>A manager's animated character, standing on this node.</summary>
public sealed class ManagerFigure : Node
{
    public void Load(string address, Action<SpriteAnimation> onLoaded)
    {
    }

    public void Release() => DestroyChildren();
}
