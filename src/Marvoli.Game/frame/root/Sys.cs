namespace Marvoli.Game;

/// <summary>Short names for the systems of the running game.</summary>
public static class Sys
{
    public static GameRoot Root => GameRoot.Instance;
    public static UISystem UI => Root.UISystem;
    public static UserDataSystem User => UserDataSystem.Current;

    /// <summary>The current data set: the main game's or the event's.</summary>
    public static IUserDataMode Data => User.CurMode;

    /// <summary>The stage of the current data set.</summary>
    public static int StageIdx => Data.StageData.StageIdx;

    // In the toy-design game, neither holds.
    public static bool InMain => Root.CurInGameType == InGameType.Main;
    public static bool InEvent => Root.CurInGameType == InGameType.Event;

    public static OwedGrants Owed => User.Owed;
    public static InGameSystem InGame => Root.InGameSystem;

    /// <summary>The play field's camera controller; there is none between scenes.</summary>
    public static PanAndZoom? Camera => App.Current.Find<PanAndZoom>();

    public static EffectSystem Effects => Root.EffectSystem;
    public static BuffSystem Buffs => Root.BuffSystem;
    public static QuestSystem Quests => Root.QuestSystem;
    public static FlyADSystem FlyAds => Root.FlyADSystem;
    public static ShopSystem Shop => Root.ShopSystem;
    public static InAppPurchaseManager Store => Root.InAppPurchaseManager;
    public static ReviseHireSystem Hiring => Root.ReviseHireSystem;
    public static BoostSystem Boost => Root.BoostSystem;
    public static NavigatorSystem Navigator => Root.NavigatorSystem;
    public static ExchangeSysytem Exchange => Root.ExchangeSysytem;
    public static GameNotificationSystem Badges => Root.GameNotification;
    public static PluginSystem Plugins => Root.PluginSystem;
    public static KsAnalyticsProp Analytics => Plugins.AnalyticsProp;
    public static TutorialSystem Tutorial => Root.TutorialSystem;
    public static FeverSystem Fever => Root.FeverSystem;
    public static EventSystem Events => Root.EventSystem;
    public static QuestGuideSystem Guide => Root.GuideSystem;
    public static SelectSystem Select => Root.SelectSystem;
    public static Loading Loading => Root.Loading;
    public static IPreferences Preferences => PlatformServices.Current.Preferences;
}
