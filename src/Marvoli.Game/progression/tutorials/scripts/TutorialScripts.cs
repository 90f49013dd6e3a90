using Popup = Marvoli.Game.TutorialEntityWaitUIBase.UIBaseType;

namespace Marvoli.Game;

/// <summary>
/// The tutorials, and the words that they are written in. Each is built as it starts, from the tables and the player's
/// state. None grants anything that progress needs, because any of them may be skipped or cut short.
/// </summary>
internal static partial class TutorialScripts
{
    private const float SnugHole = 1.12f;

    /// <summary>How long to wait for what a tap should bring about at once.</summary>
    private const float ShortPatience = 4;

    /// <summary>How long to wait for the line or for an animation.</summary>
    private const float LongPatience = 20;

    public static TutorialMap Build(string key) => new(int.Parse(key), key switch
    {
        TutorialKey.Quests => Quests(),
        TutorialKey.FirstStage => FirstStage(),
        TutorialKey.Managers => Managers(),
        TutorialKey.ManagerLevelUp => ManagerLevelUp(),
        TutorialKey.Boosts => Boosts(),
        TutorialKey.Shop => Shop(),
        TutorialKey.Fever => Fever(),
        TutorialKey.Hiring => Hiring(),
        TutorialKey.Exchange => Exchange(),
        TutorialKey.EventButton => EventButton(),
        TutorialKey.EventPlay => EventPlay(),
        TutorialKey.StageArrival => StageArrival(),
        _ => [],
    });

    private static TutorialEntityConversation Say(string line) => new(line);

    private static TutorialEntityConversationFocus Explain(TutorialIdent id, string line) =>
        new(line) { id = id, paddingValue = SnugHole };

    private static TutorialEntityClickWait Tap(TutorialIdent id, string line, int targetIdx = -1) =>
        new TutorialEntityClickWait { id = id, targetIdx = targetIdx, paddingValue = SnugHole }.Saying(line);

    private static TutorialEntityClickWait TapWhenShown(TutorialIdent id, string line) =>
        new TutorialEntityClickWait { id = id, paddingValue = SnugHole, AppearsByItself = true }.Saying(line);

    /// <summary>Only the hand, for a popup that is a sight of its own.</summary>
    private static TutorialEntityClickWait Dismiss(TutorialIdent id) =>
        new() { id = id, paddingValue = SnugHole, mask = false, AppearsByItself = true };

    /// <summary>Introduces a feature while the camera goes to it, and has the player open its popup.</summary>
    private static Node Enter(TutorialIdent id, string greeting, string request, Popup popup) =>
        new(ClearScreen(), LookAt(id).Saying(greeting), Say(greeting), Tap(id, request), Opens(popup));

    private static TutorialEntityInGameCamera LookAt(TutorialIdent id) => new() { id = id, Patience = ShortPatience };

    private static TutorialEntityInGameCamera ZoomOut() => new() { basicZoom = true, Patience = ShortPatience };

    private static TutorialEntityWaitUIBase Opens(Popup popup) => new(popup) { Patience = ShortPatience };

    private static TutorialEntityWaitUIBase Closes(Popup popup, float patience = ShortPatience) =>
        new(popup) { showWait = false, Patience = patience };

    private static TutorialEntityWaitTime Pause(float seconds) => new(seconds);

    /// <summary>Puts away what is open, and leaves time for it to go.</summary>
    private static Node ClearScreen() => new(new TutorialEntityCloseAllPopup(), Pause(0.4f));

    private static TutorialEntityGiveItem Give(Config.RewardType type, int idx, BigInteger count) =>
        new((int)type, idx, (int)BigInteger.Clamp(count, 0, int.MaxValue));

    private static TutorialEntityGiveItem GiveMoney(BigInteger amount) =>
        Give(Config.RewardType.Currency, (int)Config.CurrencyID.Money, amount);

    private static T Saying<T>(this T step, string line) where T : TutorialEntity => step.Showing(new GuideCaption(line));

    /// <summary>A node that several steps show has to stand outside them: a step takes its children with it.</summary>
    private static T Showing<T>(this T step, Node node) where T : TutorialEntity
    {
        step.activeList.Add(node.Inactive());
        return node.Parent is null ? step.With(node) : step;
    }
}
