namespace Marvoli.Platform;

public enum DependencyStatus
{
    Unavailable,
    Available,
}

/// <summary>What analytics, remote configuration and push messages need to find on the device.</summary>
public interface IServiceRuntime
{
    Task<DependencyStatus> CheckDependencies();

    /// <summary>Starts the app instance that those services share.</summary>
    void InitializeApp();
}

/// <summary>The local services are part of the game, so there is nothing to miss and nothing to start.</summary>
public sealed class LocalServiceRuntime : IServiceRuntime
{
    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);

    public void InitializeApp() { }
}
