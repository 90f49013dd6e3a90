namespace Marvoli.Platform;

/// <summary>A platform that no server can reach.</summary>
public sealed class NoPushService : IPushService
{
    public void Listen(Action<string> onToken, Action<string> onMessage) { }
}
