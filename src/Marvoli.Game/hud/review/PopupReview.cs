namespace Marvoli.Game;

/// <summary>Asks for a review.</summary>
[UIPath("UI/Popup/Review")]
public sealed partial class PopupReview : UIBase
{
    protected override void OnCreate() => ReviewBtn.OnClick(OnClickReview);

    private void OnClickReview()
    {
        Sys.Plugins.StartReview();
        Hide();
    }
}
