namespace Marvoli.Driver;

/// <summary>The outside world of a headless game. It outlives a run, so a restart finds what the last run left.</summary>
public sealed class FakePlatform : IPreferences, IAnalyticsLog, IRemoteConfig, IDevice, IReviewService, IServiceRuntime
{
    private readonly Dictionary<string, string?> preferences = [];

    public Settings Settings { get; set; } =
        new() { StorePage = "https://example.com/marvoli", SupportMail = "help@example.com" };

    public FakeClock Clock { get; } = new();

    public MemoryStorage Storage { get; } = new();

    /// <summary>Give two platforms the same one, and they are two computers that share a cloud.</summary>
    public FakeCloud Cloud { get; set; } = new();

    /// <summary>Takes the place of the local profiles as the authentication service.</summary>
    public IAuthService? Auth { get; set; }

    public IAppleSignIn? Apple { get; set; }

    /// <summary>What a remote fetch gives; null for a failed one.</summary>
    public Dictionary<string, long>? RemoteValues { get; set; } = [];

    /// <summary>Takes the place of <see cref="RemoteValues"/>, for a test of a real source.</summary>
    public IRemoteConfig? RemoteSource { get; set; }

    public ServiceHealth AdHealth { get; set { field = value; Ads?.Health = value; } }

    public ServiceHealth StoreHealth { get; set { field = value; Store?.Health = value; } }

    /// <summary>The ad service of the latest run.</summary>
    public LocalAdService? Ads { get; private set; }

    /// <summary>The store of the latest run.</summary>
    public LocalStore? Store { get; private set; }

    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    public bool HasReviewForm { get; set; }

    public string Language { get; set; } = "en";

    public string Model => "Test bench";

    public string OperatingSystem => "Headless";

    public List<AnalyticsEvent> Events { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    /// <summary>The system opens no link, as on a computer without a browser.</summary>
    public bool LinksFail { get; set; }

    public NotificationQueue Notifications { get; private set; }

    public int ReviewsShown { get; private set; }

    public int Vibrations { get; private set; }

    public bool ExitRequested { get; private set; }

    bool IRemoteConfig.IsAvailable => true;

    public FakePlatform() => Notifications = new NotificationQueue(Clock);

    public string? this[string key]
    {
        get => preferences.GetValueOrDefault(key);
        set => preferences[key] = value;
    }

    /// <summary>The services for one new run of the game.</summary>
    public PlatformServices StartRun()
    {
        Clock.Restart();
        Notifications = new NotificationQueue(Clock);
        ExitRequested = false;
        var profiles = new LocalProfiles(this, ProfileSheet.Ask);
        return new PlatformServices
        {
            Settings = Settings,
            Clock = Clock,
            Storage = Storage,
            Preferences = this,
            Links = new SafeLinks(RecordLink),
            Analytics = this,
            RemoteConfig = RemoteSource ?? this,
            Notifications = Notifications,
            Device = this,
            Review = this,
            Auth = Auth ?? profiles,
            Google = profiles,
            Apple = Apple,
            Documents = Cloud,
            Runtime = this,
            Ads = Ads = new LocalAdService(HouseAdCard.Play) { Health = AdHealth },
            Store = Store = new LocalStore(Storage, StoreSheet.Ask) { Health = StoreHealth },
        };
    }

    void IAnalyticsLog.Write(AnalyticsEvent entry) => Events.Add(entry);

    Task<IReadOnlyDictionary<string, long>?> IRemoteConfig.Fetch() =>
        Task.FromResult<IReadOnlyDictionary<string, long>?>(RemoteValues);

    void IDevice.Exit() => ExitRequested = true;

    void IDevice.Vibrate() => Vibrations++;

    void IDevice.KeepScreenAwake() { }

    Task<DependencyStatus> IServiceRuntime.CheckDependencies() => Task.FromResult(Dependencies);

    void IServiceRuntime.InitializeApp() { }

    Task<bool> IReviewService.Prepare() => Task.FromResult(HasReviewForm);

    Task<bool> IReviewService.Launch()
    {
        ReviewsShown++;
        return Task.FromResult(true);
    }

    private bool RecordLink(string address)
    {
        if (LinksFail)
            return false;

        OpenedLinks.Add(address);
        return true;
    }
}
