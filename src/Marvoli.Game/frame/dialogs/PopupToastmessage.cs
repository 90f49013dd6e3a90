namespace Marvoli.Game;

/// <summary>A short text that shows over everything for a moment and takes no input.</summary>
[UIPath("UI/Popup/PopupToastmessage")]
public sealed partial class PopupToastmessage : Toast
{
    private const float StaySeconds = 2.4f;

    // Above the dialogs that stand over the loading overlay too, so that no answer to a tap is hidden behind it.
    private const int SortingOrder = Loading.SortingOrder + 2;

    /// <summary>Shows a text or a "str_" key.</summary>
    public static void Open(string message) => Sys.UI.OpenUI<PopupToastmessage>(toast => toast.Show(message));

    public void Show(string _message)
    {
        if (Sys.UI.GetUI<PopupStageClearReward>() is { Active: true })
        {
            Hide();
            return;
        }

        message.Saying(_message);
        StayFor(StaySeconds);
    }

    public override void CustomSortingOrder() => SortAt(SortingOrder);
}
