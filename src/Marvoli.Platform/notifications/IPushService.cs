namespace Marvoli.Platform;

/// <summary>Messages that a server sends to this device.</summary>
public interface IPushService
{
    /// <param name="onToken">Given the address under which the server can reach the device.</param>
    void Listen(Action<string> onToken, Action<string> onMessage);
}
