namespace Marvoli.Game;

/// <summary>The red dots.</summary>
public sealed class GameNotificationSystem
{
    public void Create()
    {
    }
}
