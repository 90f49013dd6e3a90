namespace Marvoli.Platform;

/// <summary>Tuning values that can be changed without a new release.</summary>
public interface IRemoteConfig
{
    bool IsAvailable { get; }

    /// <summary>The values by key, or null when the fetch fails.</summary>
    Task<IReadOnlyDictionary<string, long>?> Fetch();
}
