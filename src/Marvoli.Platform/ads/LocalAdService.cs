/*
 * Plays the part of an ad network by showing a card through the HouseAd delegate. Initialize and
 * Load post their answers to App.Current instead of calling back directly. Each Channel holds at
 * most one loaded ad, which Show uses up, so every Show needs a Load before it. Both channels read
 * the service's Health and share isShowing, so only one ad is on screen at a time.
 */
namespace Marvoli.Platform;

/// <summary>Shows the game's own card, and tells on closing whether it was watched to its end.</summary>
public delegate void HouseAd(bool rewarded, Action<bool> onClosed);

/// <summary>Advertisements without an advertising network: every ad is the house card.</summary>
public sealed class LocalAdService : IAdService
{
    private readonly HouseAd play;
    private bool isShowing;

    public LocalAdService(HouseAd play)
    {
        this.play = play;
        Interstitial = new Channel(this, rewarded: false);
        Rewarded = new Channel(this, rewarded: true);
    }

    public ServiceHealth Health { get; set; }

    public bool IsInitialized { get; private set; }

    public IAdChannel Interstitial { get; }

    public IAdChannel Rewarded { get; }

    public void Initialize(string sdkKey, Action onReady) => App.Current.Post(() =>
    {
        // Health is read when the posted action runs. Unreachable means onReady is not called,
        // while Failing still starts and then fails its loads.
        IsInitialized = Health != ServiceHealth.Unreachable;
        if (IsInitialized)
            onReady();
    });

    private sealed class Channel(LocalAdService service, bool rewarded) : IAdChannel
    {
        private bool isLoaded;
        private bool isLoading;

        public event Action<string>? Loaded;
        public event Action<string, string>? LoadFailed;
        public event Action<string, string>? DisplayFailed;
        public event Action<string>? RewardReceived;
        public event Action<string>? Hidden;

        private bool Works => service.Health == ServiceHealth.Working;

        /// <summary>
        /// The channel has one slot for all unit ids, so the id plays no part.
        /// </summary>
        public bool IsReady(string unitId) => isLoaded;

        public void Load(string unitId)
        {
            // A second request during a load is dropped; the pending answer names the first
            // request's unit.
            if (isLoading)
                return;

            isLoading = true;
            App.Current.Post(() =>
            {
                (isLoading, isLoaded) = (false, Works);
                if (isLoaded)
                    Loaded?.Invoke(unitId);
                else
                    LoadFailed?.Invoke(unitId, "No fill");
            });
        }

        public void Show(string unitId)
        {
            // Read before the next line clears isLoaded, which happens even when the ad cannot be
            // shown.
            bool canShow = isLoaded && Works && !service.isShowing;
            isLoaded = false;
            if (!canShow)
            {
                App.Current.Post(() => DisplayFailed?.Invoke(unitId, "The ad could not be shown"));
                return;
            }

            service.isShowing = true;
            service.play(rewarded, watched =>
            {
                // Cleared before the events, so that a handler may show the next ad at once. A
                // rewarded ad closed early raises only Hidden.
                service.isShowing = false;
                if (rewarded && watched)
                    RewardReceived?.Invoke(unitId);
                Hidden?.Invoke(unitId);
            });
        }
    }
}
