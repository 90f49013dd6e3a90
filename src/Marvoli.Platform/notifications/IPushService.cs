namespace Marvoli.Platform;

/// <summary>Messages that a server sends to this device.</summary>
public interface IPushService
{
    /// <param name="onToken">Given the address under which the server can reach the device.</param>
    void Listen(Action<string> onToken, Action<string> onMessage);
}

/// <summary>A platform that no server can reach.</summary>
public sealed class NoPushService : IPushService
{
    public void Listen(Action<string> onToken, Action<string> onMessage) { }
}
