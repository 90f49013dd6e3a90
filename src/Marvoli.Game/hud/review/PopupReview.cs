namespace Marvoli.Game;

/// <summary>Asks for a review.</summary>
[UIPath("UI/Popup/Review")]
public sealed partial class PopupReview : UIBase
{
    /// <summary>Does nothing: the prompt has no content to be filled with.</summary>
    public void ShowPopup()
    {
    }

    protected override void OnCreate() => ReviewBtn.OnClick(OnClickReview);

    private void OnClickReview()
    {
        Sys.Plugins.StartReview();
        Hide();
    }
}
