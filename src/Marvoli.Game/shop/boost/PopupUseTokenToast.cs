/*
 * Shows the token in use and its multiplier for two seconds, then leaves; the opener calls
 * Announce to fill it.
 */
namespace Marvoli.Game;

/// <summary>Confirms for a moment that a token has been used.</summary>
[UIPath("UI/Popup/PopupUseTokenToast")]
public sealed class PopupUseTokenToast : Toast
{
    private const float StaySeconds = 2;

    private readonly Image tokenImg = Kit.Icon(size: 100);
    private readonly Label msgText = Kit.Title("", 46);

    protected internal override string ShowSound => "level_up";

    /// <summary>Shows the token in use.</summary>
    public void Announce()
    {
        // Reads the token from the boost state, so the use must already be applied; called
        // earlier, it would announce the previous token.
        tokenImg.Sprite = ProjectUtility.GetItemImg(BoostTokens.InUse);
        msgText.Saying("str_booster_notice_1", BoostTokens.Multiplier(BoostTokens.InUse));
        StayFor(StaySeconds);
    }

    protected override Node Build(Theme theme) =>
        new Row(20, Kit.Candy(Palette.Blue, 56).Backdrop(), tokenImg.Pulsing(), msgText.NoWiderThan(720))
            .Padded(new Insets(36, 20, 52, 30)).At(0, 868);

    protected override Clip ShowClip() => Kit.SpringIn(Body);
}
