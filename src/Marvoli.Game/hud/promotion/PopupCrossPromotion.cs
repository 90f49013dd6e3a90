namespace Marvoli.Game;

/// <summary>Promotes one game at the start of play, until the player has had enough of it.</summary>
[UIPath("UI/Popup/PopupCrossPromotion")]
public sealed partial class PopupCrossPromotion : UIBase
{
    public override void Show()
    {
        base.Show();
        CheckObj.Active = false;
    }

    protected override void OnCreate()
    {
        NoMoreBtn.OnClick(OnClickNoMoreSee);
        CrossBtn.OnClick(OnClickCrossPromotion);
    }

    private static void OnClickCrossPromotion() => ProjectUtility.OpenLink(PlatformServices.Current.Settings.CrossPromotionLink);

    private void OnClickNoMoreSee()
    {
        CheckObj.Active = !CheckObj.Active;
        Sys.Preferences.SetInt(Config.NoMoreCrosspromotionKey, CheckObj.Active ? 1 : 0);
    }
}
