/*
 * Runs the menu: the constructor builds and wires it once, and each opening goes through Set,
 * which decides anew which entries to show. Hide only deactivates the node, so the same instance
 * serves again.
 */
namespace Marvoli.Game;

/// <summary>The list that drops from the top bar's menu button. It stays open under the popups that it opens.</summary>
public sealed partial class PopupMenu : Node
{
    public PopupMenu()
    {
        Build();
        Setting_btn.OnClick(OnClickSetting);
        Candidates_btn.OnClick(HudActions.OnClickCandidates);
        Exchange_btn.OnClick(OnClickExchange);
        ShowCase_btn.OnClick(OnClickShowCase);
        Close_btn.OnClick(Hide);
    }

    public void Set()
    {
        Active = true;
        App.Current.BackLayers.Opened(this, Hide);
        // During an event the exchange needs no unlock check. With InEvent true and InMain false,
        // only Exchange and Setting remain, as Setting is not switched here.
        Exchange_btn.Active = Sys.InEvent
            || (Sys.InMain && ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.exchange));
        Candidates_btn.Active = Sys.InMain && ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.hire);
        ShowCase_btn.Active = Sys.InMain;
    }

    public void Hide() => Active = false;

    private static void OnClickExchange() => Sys.UI.OpenUI<RevisePopupManagerExchange>(popup => popup.Set());

    private static void OnClickSetting() => Sys.UI.OpenThemed<PopupOption>();

    private static void OnClickShowCase()
    {
        Sys.Badges.ChangeOnceNotification(NotificationCategory.ShowCase, false);
        HudActions.OnClickWorldmap();
    }
}
