/*
 * Holds the game's systems and drives them from one loop. OnUpdate runs UpdateSystems every frame
 * and TickSystems about once a second, then handles the pointer and the back key. None of this
 * starts until loadComplete is set at the end of start-up. Mode changes during play go through
 * ChangeIngameType, which settles owed rewards first; leaving by the back key goes through Quit,
 * which saves before the game closes.
 */
namespace Marvoli.Game;

/// <summary>The one object that lives from the first frame to the last. It owns every system and runs the main loop.</summary>
[AssetPath(Address)]
public sealed partial class GameRoot : Singleton<GameRoot>
{
    private const string Address = "GameRoot";
    private const float TickSeconds = 1;
    private const float ExitDelay = 1;

    /// <summary>
    /// Set as LoadGameData ends. It stays false when an update is demanded, so the loop stays idle
    /// behind that dialog.
    /// </summary>
    private bool loadComplete;
    private bool quitting;
    /// <summary>
    /// Game time gathered towards the next one-second tick; what exceeds a second is carried over.
    /// </summary>
    private float deltaTime;

    public GameRoot()
    {
        // The systems are only constructed here. Those that depend on the player's data are set up
        // in InitSystems, after UserData.Load.
        UISystem = new();
        UserData = new();
        InGameSystem = new();
        EffectSystem = new();
        TimeSystem = new();
        TimerSystem = new();
        BuffSystem = new();
        QuestSystem = new();
        FlyADSystem = new();
        ShopSystem = new();
        HireSystem = new();
        ReviseHireSystem = new();
        BoostSystem = new();
        NavigatorSystem = new();
        ExchangeSysytem = new();
        GameNotification = new();
        PluginSystem = new();
        TutorialSystem = new();
        FeverSystem = new();
        EventSystem = new();
        GuideSystem = new();
        SelectSystem = new();
        SceneSystem = new();
    }

    /// <summary>Start-up has ended. Until then neither the loop nor the pause handling runs.</summary>
    public static bool LoadComplete => Exists && Instance.loadComplete;

    public UISystem UISystem { get; }
    public UserDataSystem UserData { get; }
    public InGameSystem InGameSystem { get; }
    public EffectSystem EffectSystem { get; }
    public TimeSystem TimeSystem { get; }
    public TimerSystem TimerSystem { get; }
    public BuffSystem BuffSystem { get; }
    public QuestSystem QuestSystem { get; }
    public FlyADSystem FlyADSystem { get; }
    public ShopSystem ShopSystem { get; }
    public HireSystem HireSystem { get; }
    public ReviseHireSystem ReviseHireSystem { get; }
    public BoostSystem BoostSystem { get; }
    public NavigatorSystem NavigatorSystem { get; }
    public ExchangeSysytem ExchangeSysytem { get; }
    public GameNotificationSystem GameNotification { get; }
    public PluginSystem PluginSystem { get; }
    public TutorialSystem TutorialSystem { get; }
    public FeverSystem FeverSystem { get; }
    public EventSystem EventSystem { get; }
    public QuestGuideSystem GuideSystem { get; }
    public SelectSystem SelectSystem { get; }
    public SceneSystem SceneSystem { get; }
    /// <summary>
    /// Property initializers run before the constructor's body, so this exists before the systems
    /// created there.
    /// </summary>
    public InAppPurchaseManager InAppPurchaseManager { get; } = new();

    /// <summary>The stage of the toy-design game.</summary>
    public int SelectStageIdx => 1001;

    /// <summary>
    /// Also written by Enter and RestartOnDownload, which enter a mode without the test for an
    /// unchanged type in ChangeIngameType.
    /// </summary>
    public InGameType CurInGameType { get; private set; }

    /// <summary>
    /// True as soon as the root exists, which is earlier than LoadComplete.
    /// </summary>
    public static bool IsInit() => Exists;

    /// <summary>The record of a facility on the current stage.</summary>
    public static FacilityData? FacilityData(int facilityIdx) => Sys.Data.StageData.GetFacility(facilityIdx);

    /// <summary>
    /// Asking for the current mode does nothing at all, not even paying what is owed. The saved
    /// data follows the mode only if changeData is set, and only for Main and Event; other modes
    /// keep the data state in use.
    /// </summary>
    public void ChangeIngameType(InGameType type, bool changeData = false)
    {
        if (type == CurInGameType)
            return;

        // Must come before the switch, so that rewards are granted while the mode that earned them
        // is still current.
        UserData.Owed.PayAll();
        CurInGameType = type;
        InGameSystem.ChangeMode(type);
        if (changeData && type is (InGameType.Main or InGameType.Event))
            UserData.ChangeDataMode(type == InGameType.Main ? DataState.Main : DataState.Event);
    }

    /// <summary>
    /// Calls back after some game time, whatever happens meanwhile. For a step that should die with its view or object,
    /// use that node's <see cref="Node.After"/>.
    /// </summary>
    public void WaitTimeAndCallback(float time, Action? callback) => After(time, () => callback?.Invoke());

    protected override void OnUpdate()
    {
        if (!loadComplete)
            return;

        UpdateSystems();
        // At most one tick runs per frame, and a surplus is worked off in the frames after it. If
        // 0.5 has gathered and a frame takes 3 seconds, the sum is 3.5, and the next three frames
        // tick once each. Resetting to zero instead of subtracting would lose those seconds.
        if (deltaTime >= TickSeconds)
        {
            TickSystems();
            deltaTime -= TickSeconds;
        }
        // Added after the test, so a second that fills up in this frame is ticked in the next.
        deltaTime += Time.Delta;

        // The click effect needs a running mode; before one is entered, a tap shows nothing.
        if (Input.PointerReleased && InGameSystem.CurInGame is not null)
            EffectSystem.Play<ClickEffect>(Input.Pointer);
        if (Input.BackReleased)
            OnBackKey();
    }

    private void UpdateSystems()
    {
        UserData.Update();
        SaveNoticeDialog.ShowPending();
        FlyADSystem.Update();
        ShopSystem.Update();
        HireSystem.Update();
        FeverSystem.Update();
        ExchangeSysytem.Update();
        ReviseHireSystem.Update();
        GuideSystem.Update();
        SelectSystem.Update();
        PluginSystem.Update();
    }

    /// <summary>
    /// Comes after UpdateSystems within a frame, so FeverSystem, which takes part in both, has had
    /// its frame update when its second is counted.
    /// </summary>
    private void TickSystems()
    {
        BuffSystem.UpdateOneSeconds();
        TimerSystem.UpdateOneSeconds();
        BoostSystem.UpdateOneSeconds();
        EventSystem.UpdateOneSeconds();
        FeverSystem.UpdateOneSeconds();
        OfflineEarnings.UpdateOneSeconds();
    }

    /// <summary>
    /// Lets the key act on one thing per press, from the outermost inwards: platform sheet, back
    /// layer, popup, and last the question whether to exit.
    /// </summary>
    private void OnBackKey()
    {
        // Tested before the blocking conditions below, so a sheet can be dismissed even during a
        // tutorial or while loading blocks input.
        if (PlatformSheet.Current is { } sheet)
        {
            sheet.Dismiss();
            return;
        }

        if (TutorialSystem.IsActive() || Loading.BlocksInput || quitting)
            return;

        // Only layers opened after the last popup may close first; an older one waits until that
        // popup is gone. With no popup open the stamp is 0.
        if (App.Current.BackLayers.CloseNewest(after: UISystem.GetOpenPopupLastUI()?.OpenStamp ?? 0))
            return;

        if (UISystem.GetOpenPopupCount() > 0)
            UISystem.ClosePopupBackBtn();
        else
            PopupMessage.Ask("str_exit_game_title", "str_exit_game_desc", Quit);
    }

    private void Quit()
    {
        // The back key has nothing more to ask in the second before the game ends.
        quitting = true;
        // Saving happens before the wait, so progress is stored even if the game is ended within
        // that second.
        SaveForLeaving();
        WaitTimeAndCallback(ExitDelay, KestruneNative.Exit);
    }
}
