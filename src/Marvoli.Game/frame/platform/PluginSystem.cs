using System.Collections;

namespace Marvoli.Game;

/// <summary>The hub of the platform's services.</summary>
public sealed partial class PluginSystem
{
    private Node? root;
    private bool hasReviewInfo;
    private bool initMax;

    public KsAnalyticsProp AnalyticsProp { get; } = new();
    public KsMaxProp ADProp { get; } = new();
    public KsPlatformLoginProp LoginProp { get; } = new();
    public KsCloudDataProp DataProp { get; } = new();

    /// <summary>The game has no offerwall, so this stays empty.</summary>
    public KsOfferwallProp? OfferwallProp { get; set; }

    private static PlatformServices Platform => PlatformServices.Current;

    /// <summary>Starts the services without waiting for any. Their routines run on <paramref name="root"/>.</summary>
    public void Init(Node root)
    {
        this.root = root;
        InitMax();
        root.StartRoutine(PrepareReview());
        Platform.Telemetry.Start(onUploaded: () => { });
        LocalNotification.Init();
        Platform.Push.Listen(OnPushReceived, OnPushReceived);
        root.StartRoutine(StartRuntime());
    }

    /// <summary>For a host that hides the game without pausing it: game time stands still until it is shown again.</summary>
    public static void OnVisibilityChanged(bool isShown) => Time.Scale = isShown ? 1 : 0;

    public void Update() => LoginProp.Update();

    /// <summary>The first call starts the ad service and answers when it is ready; later ones answer at once.</summary>
    public void InitMax(Action? InitAction = null)
    {
        if (initMax)
        {
            InitAction?.Invoke();
            return;
        }

        initMax = true;
        Platform.Ads.Initialize(Platform.Settings.AdSdkKey, () =>
        {
            ADProp.InitializeInterstitialAds();
            ADProp.InitializeRewardedAds();
            ADProp.InitializeBannerAds();
            InitAction?.Invoke();
        });
    }

    /// <summary>Whether asking for a review leads anywhere: to the platform's form, or to the store page.</summary>
    public bool CanReview => hasReviewInfo || HasStorePage;

    public static bool HasStorePage => ProjectUtility.HasLink(Platform.Settings.StorePage);

    /// <summary>Shows the platform's review form if one is prepared, else the store page.</summary>
    public void StartReview()
    {
        if (root == null || !hasReviewInfo)
        {
            OpenStorePage();
            return;
        }

        hasReviewInfo = false;
        root.StartRoutine(LaunchReview());
    }

    public void OpenStorePage() => ProjectUtility.OpenLink(Platform.Settings.StorePage);

    // The device shows push messages by itself, and the game keeps no token.
    private static void OnPushReceived(string payload) { }

    private static IEnumerator StartRuntime()
    {
        var check = Platform.Runtime.CheckDependencies();
        yield return check.Completion();

        if (check.Result == DependencyStatus.Available)
            Platform.Runtime.InitializeApp();
        else
            KsLog.LogError($"The platform's services are not available: {check.Result}.");
    }

    private IEnumerator PrepareReview() => AfterAFrame(Platform.Review.Prepare, prepared => hasReviewInfo = prepared);

    private IEnumerator LaunchReview() => AfterAFrame(Platform.Review.Launch, shown =>
    {
        if (!shown)
            OpenStorePage();
    });

    private static IEnumerator AfterAFrame(Func<Task<bool>> start, Action<bool> onDone)
    {
        yield return null;
        var request = start();
        yield return request.Completion();

        onDone(request.IsCompletedSuccessfully && request.Result);
    }
}
