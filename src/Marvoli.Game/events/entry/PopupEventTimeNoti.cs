namespace Marvoli.Game;

/// <summary>Counts down to the start of the announced event, and stays at zero from then on.</summary>
[UIPath("UI/Popup/PopupEventTimeNoti")]
public sealed class PopupEventTimeNoti : UIBase
{
    private bool IsEventTimeEnd;

    public Label EventText { get; } = Kit.Text("", 56);

    /// <summary>Each opening makes a new notice, since one that has reached zero is of no use for the next event.</summary>
    public static void Open() => Sys.UI.OpenUI<PopupEventTimeNoti>(caching: false);

    protected override void OnCreate() => Sys.Events.OnEventCoolTime.Subscribe(ShowTime).AddTo(this);

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_countdown_title",
            new Image(Config.GetCommonImg("Event_Setup")),
            Kit.Body("str_event_countdown_desc", 36),
            EventKit.Clock(theme.Well, EventText),
            EventKit.WideButton(theme.Confirm, "str_button_confirm").OnClick(Hide))
            .Closable(out closeBtn);

    private void ShowTime(int seconds)
    {
        IsEventTimeEnd |= seconds <= 0;
        EventText.Text = Utility.GetTimeStringFormattingShort(IsEventTimeEnd ? 0 : seconds);
    }
}
