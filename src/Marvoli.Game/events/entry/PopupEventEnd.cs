namespace Marvoli.Game;

/// <summary>Tells a player inside an event that it is over. However it is closed, it leads back to the main game.</summary>
[UIEventPath("Event/{0}/PopupEventEnd")]
public sealed class PopupEventEnd : UIBase
{
    public CandyButton homeBtn { get; private set; } = null!;

    public static void Open()
    {
        ClearTheScreen();
        Sys.UI.OpenUI<PopupEventEnd>(targetEventStage: HeldEvent.Stage);
    }

    public override void Hide()
    {
        if (!IsOpen)
            return;

        base.Hide();

        // A popup that has come up since may hold a reward, and the switch of modes would discard it unpaid.
        ClearTheScreen();
        Sys.InGame.ChangeInGameMode(InGameType.Main);
    }

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_end_title",
            new Image(Config.GetCommonImg("Event_Closed")),
            Kit.Body("str_event_end_desc", 36),
            homeBtn = EventKit.WideButton(theme.Confirm, "str_event_end_home", Config.GetCommonImg("Icon_Home")).OnClick(Hide));

    private static void ClearTheScreen()
    {
        Sys.UI.GetOpenUI<PopupEventRouletteReward>()?.Leave();
        Sys.UI.ClosePopupAll();
    }
}
