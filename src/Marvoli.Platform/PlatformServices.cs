namespace Marvoli.Platform;

/// <summary>Everything outside the program that the game talks to. The host fills it; tests fill it with fakes.</summary>
public sealed class PlatformServices
{
    /// <summary>The services of the game that runs on this thread.</summary>
    public static PlatformServices Current => App.Current.Get<PlatformServices>();

    public required Settings Settings { get; init; }

    public required IClock Clock { get; init; }

    public required IStorage Storage { get; init; }

    public required IPreferences Preferences { get; init; }

    public required ILinks Links { get; init; }

    public required IAnalyticsLog Analytics { get; init; }

    public required IRemoteConfig RemoteConfig { get; init; }

    public required INotifications Notifications { get; init; }

    public required IDevice Device { get; init; }

    public IReviewService Review { get; init; } = new NoReviewService();

    public ITelemetry Telemetry { get; init; } = new NoTelemetry();

    public IPushService Push { get; init; } = new NoPushService();

    public IServiceRuntime Runtime { get; init; } = new LocalServiceRuntime();

    public required IAdService Ads { get; init; }

    public required IStore Store { get; init; }

    public required IAuthService Auth { get; init; }

    public required IGoogleSignIn Google { get; init; }

    /// <summary>Null on every platform but iOS.</summary>
    public IAppleSignIn? Apple { get; init; }

    public required IDocumentStore Documents { get; init; }
}
