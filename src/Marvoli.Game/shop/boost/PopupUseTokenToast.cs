namespace Marvoli.Game;

/// <summary>Confirms for a moment that a token has been used.</summary>
[UIPath("UI/Popup/PopupUseTokenToast")]
public sealed class PopupUseTokenToast : UIBase
{
    private const float StaySeconds = 2;

    private readonly Image tokenImg = Kit.Icon(size: 120);
    private readonly Label msgText = Kit.Title("", 46);
    private Routine? stay;

    public override UIBaseType UIType => UIBaseType.Top;

    protected internal override string ShowSound => "level_up";

    /// <summary>Shows the token in use. A second use while it is showing starts its stay again.</summary>
    public void Announce()
    {
        tokenImg.Sprite = ProjectUtility.GetItemImg(BoostTokens.InUse);
        msgText.Text = Localize.Format("str_booster_notice_1", BoostTokens.Multiplier(BoostTokens.InUse));
        stay?.Stop();
        stay = After(StaySeconds, Hide);
    }

    protected override Node Build(Theme theme) =>
        new Row(20, Kit.Candy(Palette.Blue, 56).Backdrop(), tokenImg.Pulsing(), msgText.NoWiderThan(720))
            .Padded(new Insets(36, 20, 52, 30)).At(0, 810);

    protected override Clip ShowClip() => Kit.SpringIn(Body);
}
