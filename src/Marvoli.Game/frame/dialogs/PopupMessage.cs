namespace Marvoli.Game;

/// <summary>The dialog for a notice or a question.</summary>
[UIPath("UI/Popup/PopupMessage")]
[UIEventPath("Event/{0}/PopupMessage")]
public sealed partial class PopupMessage : UIBase
{
    private const string ConfirmKey = "str_button_confirm";
    private const string CancelKey = "str_button_cancel";

    private Answers? answers;

    public enum Type
    {
        ONE_BTN,
        TWO_BTN,
    }

    /// <summary>Opens a notice with one button. Title and message are texts or "str_" keys.</summary>
    public static void Open(string title, string message, Action? onConfirm = null) =>
        Sys.UI.OpenUI<PopupMessage>(dialog => dialog.Show(title, message, Type.ONE_BTN, onConfirm));

    /// <summary>Opens a question with two buttons.</summary>
    public static void Ask(string title, string message, Action onYes, Action? onNo = null) =>
        Sys.UI.OpenUI<PopupMessage>(dialog => dialog.Show(title, message, Type.TWO_BTN, onYes, onNo));

    public void Show(
        string title, string message, Type MessageType = Type.ONE_BTN, Action? onYes = null, Action? onNo = null,
        string yes_str_key = ConfirmKey, string no_str_key = CancelKey, bool clickHide = true)
    {
        textTitle.Saying(title);
        textMessage.Saying(message);
        YesBtn.Label.Saying(yes_str_key);
        NoBtn.Label.Saying(no_str_key);
        NoBtn.Active = MessageType == Type.TWO_BTN;
        answers = new Answers(onYes, onNo, clickHide);
    }

    protected override void OnCreate()
    {
        YesBtn.OnClick(() => Answer(answers?.OnYes));
        NoBtn.OnClick(() => Answer(answers?.OnNo));
    }

    private void Answer(Action? callback)
    {
        var asked = answers;
        callback?.Invoke();

        // A callback that puts the next message into this dialog has not been answered yet.
        if (ReferenceEquals(asked, answers) && asked is not { ClickHide: false })
            Hide();
    }

    private sealed record Answers(Action? OnYes, Action? OnNo, bool ClickHide);
}
