namespace Marvoli.Platform;

/// <summary>Advertisements without an advertising network.</summary>
public sealed class LocalAdService : IAdService
{
    public void Initialize(string sdkKey, Action onReady) => onReady();
}
