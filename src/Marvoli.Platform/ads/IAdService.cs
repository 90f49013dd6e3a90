namespace Marvoli.Platform;

/// <summary>The advertisement mediation service. It calls back on the game's thread, and never inside a request.</summary>
public interface IAdService
{
    bool IsInitialized { get; }

    IAdChannel Interstitial { get; }

    IAdChannel Rewarded { get; }

    void Initialize(string sdkKey, Action onReady);
}

/// <summary>The ads of one format. Each event is given the ad unit, and a failure also its reason.</summary>
public interface IAdChannel
{
    event Action<string>? Loaded;

    event Action<string, string>? LoadFailed;

    event Action<string, string>? DisplayFailed;

    /// <summary>A rewarded ad was watched to its end. <see cref="Hidden"/> follows.</summary>
    event Action<string>? RewardReceived;

    event Action<string>? Hidden;

    bool IsReady(string unitId);

    void Load(string unitId);

    /// <summary>Uses up the loaded ad.</summary>
    void Show(string unitId);
}
