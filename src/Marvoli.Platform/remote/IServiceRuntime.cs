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
