using System.Collections;
using System.Globalization;

namespace Marvoli.Game;

public sealed partial class GameRoot
{
    public static string Version => typeof(GameRoot).Assembly.GetName().Version!.ToString(3);

    /// <summary>The root has been asked for, whether or not it has arrived.</summary>
    public static bool InitTry => Exists || App.Current.Find<LoadRequest>() is not null;

    /// <summary>Makes the root, which then runs start-up, unless there is one already or one on its way.</summary>
    public static void Load()
    {
        if (InitTry)
            return;

        App.Current.Set(new LoadRequest());
        AssetStore.Current.Instantiate<GameRoot>(
            Address, Scene.Current.World, root => root.SceneSystem.ChangeScene(InGameType.None));
    }

    /// <summary>Whether the last number of a version, 27 in "1.4.27", is below the least that may still play.</summary>
    public static bool IsOutdated(string version, int leastBuild) =>
        int.TryParse(version.Split('.')[^1], CultureInfo.InvariantCulture, out int build) && build < leastBuild;

    public bool ForceUpdateByAppVersion() => IsOutdated(Version, Define.Get("force_update_version"));

    public void SetNativeLanguage()
    {
        string code = KestruneNative.getLocaleCode();
        UserData.Language = Enum.GetValues<Config.Language>().FirstOrDefault(language => language.ToString() == code);
    }

    /// <summary>Drops the running game, and enters the main mode with the save that has been downloaded.</summary>
    public void RestartOnDownload()
    {
        Loading.Show(true);
        InGameSystem.CurInGame?.UnLoad();
        SceneSystem.ChangeScene(InGameType.None, () =>
        {
            // The old quests must not take the new gem balance for something earned or spent.
            QuestSystem.ClearQuest();
            CurInGameType = InGameType.Main;
            UserData.Load();
            TakeUpPlayer();
            FlyADSystem.AdFlyShowUpStage();
            ShopSystem.ChangeMode();
            Enter(InGameType.Main);
        });
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        Loading.Show(true);
        PlatformServices.Current.Device.KeepScreenAwake();
        PluginSystem.Init(this);
        InAppPurchaseManager.Init();
        yield return TimeSystem.GetGoogleTime();
        yield return LoadGameData();
    }

    private IEnumerator LoadGameData()
    {
        yield return SoundPlayer.Create();
        SoundPlayer.Instance.SetRoot(this);
        yield return Config.Create();
        yield return Tables.Create();
        yield return KsRemoteProp.FetchRemote();

        if (ForceUpdateByAppVersion())
        {
            DemandUpdate();
            yield break;
        }

        PluginSystem.LoginProp.InitPlatformLogin();
        UserData.Load();
        CheatWindow?.Destroy();
        TakeUpPlayer();
        Enter(UserData.CurMode.LastLoginTime == default ? InGameType.Select : InGameType.Main);
        loadComplete = true;
        CodeWarmer.Start(CodeToWarm);
    }

    /// <summary>The views first, as each one's first opening would compile its code; then the rest of the game and the engine.</summary>
    private static IEnumerable<Type> CodeToWarm()
    {
        var game = typeof(GameRoot).Assembly.GetTypes();
        return game.Where(type => type.IsSubclassOf(typeof(UIBase)))
            .Concat(game)
            .Concat(typeof(App).Assembly.GetTypes());
    }

    private void DemandUpdate()
    {
        // The save is never read on this path, so the device's language is the best guess at the player's.
        SetNativeLanguage();
        // Without a store page to send the player to, the one thing left to offer is closing the game.
        bool hasStore = PluginSystem.HasStorePage;
        UISystem.OpenUI<PopupMessage>(dialog =>
        {
            dialog.SortAt(Loading.SortingOrder + 1);
            dialog.Show(
                Localize.Get("str_title_update"), Localize.Get("str_context_update"),
                onYes: hasStore ? PluginSystem.OpenStorePage : KestruneNative.Exit,
                yes_str_key: hasStore ? "str_button_update" : "str_button_close_game", clickHide: false);
        });
    }

    /// <summary>Points every system at the player who has just been loaded, and applies their options.</summary>
    private void TakeUpPlayer()
    {
        PrepareStage();
        InitSystems();
        LocalizeString.RefreshAll();
        SoundPlayer.Instance.EffectSwitch(UserData.Effect);
        ProjectUtility.SlowGraphic(UserData.SlowGraphic);
    }

    private void PrepareStage()
    {
        var stage = UserData.CurMode.StageData;
        if (stage.StageIdx == SelectStageIdx)
            stage.SetStageIdx(Config.FirstStage);

        if (stage is { StageIdx: Config.FirstStage, FacilityState.Count: 0 })
        {
            InGameSystem.NextGameStage(true);
            SetNativeLanguage();
            return;
        }

        InGameSystem.RebuildStageSystems();
        PluginSystem.InitMax();
    }

    private void InitSystems()
    {
        EventSystem.Init();
        FlyADSystem.Init();
        ShopSystem.Init();
        BoostSystem.Init();
        HireSystem.Init();
        QuestSystem.Init();
        ExchangeSysytem.Init();
        ReviseHireSystem.Init();
        FeverSystem.Create();
    }

    private void Enter(InGameType mode)
    {
        CurInGameType = mode;
        InGameSystem.ChangeMode(CurInGameType);
        if (CurInGameType != InGameType.Main)
            return;

        SoundPlayer.Instance.PlayBGM("bgm", recovery: true);
        SoundPlayer.Instance.BgmSwitch(UserData.Bgm);
    }

    private sealed class LoadRequest;
}
