namespace Marvoli.Platform;

/// <summary>The local services are part of the game, so there is nothing to miss and nothing to start.</summary>
public sealed class LocalServiceRuntime : IServiceRuntime
{
    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);

    public void InitializeApp() { }
}
