namespace Marvoli.Platform;

/// <summary>The advertisement mediation service.</summary>
public interface IAdService
{
    /// <summary>Starts the service. <paramref name="onReady"/> runs on the game's thread.</summary>
    void Initialize(string sdkKey, Action onReady);
}
