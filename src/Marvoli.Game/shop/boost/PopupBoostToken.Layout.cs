/*
 * Builds the controls of the token popup; the other half of the class fills them and decides which
 * are visible. The use, ad and VIP buttons and the endless note share one slot under the token
 * rows, so ShowButtons has to keep them from showing together.
 */
namespace Marvoli.Game;

public sealed partial class PopupBoostToken
{
    private readonly BoostGauge gauge = new();
    private readonly Image selectTokenImg = Kit.Icon(size: 230);
    private readonly Label stateText = Kit.Text(size: 42);
    private Node endlessNote = null!;

    public BoostTokenRow[] tokenBtns { get; private set; } = null!;
    public CandyButton adsBtn { get; private set; } = null!;
    public CandyButton useTokenBtn { get; private set; } = null!;
    public VipBanner banner { get; } = new("str_booster_vip_offer");

    /// <summary>Stays hidden: a VIP's free boost needs no extending.</summary>
    public CandyButton vipBtn { get; private set; } = null!;

    /// <summary>
    /// Reads through the button, so it works only after Build has assigned adsBtn.
    /// </summary>
    private Label adsTokenTime => adsBtn.Label;

    private Label vipTokenTime => vipBtn.Label;

    private Label useTokenTime => useTokenBtn.Label;

    protected override Node Build(Theme theme)
    {
        // Rows stand in id order from the free token, so row i holds token Free + i. Token and
        // Select rely on that match between index and id.
        tokenBtns = [.. Enumerable.Range(BoostTokens.Free, BoostTokens.Count).Select(token => new BoostTokenRow(theme, token))];
        var dialog = Kit.Dialog(theme, "str_hud_boost",
            BoostScene.Around(selectTokenImg),
            stateText.NoWiderThan(800),
            gauge,
            Kit.Well(theme, new Row(14, tokenBtns).Aligned(Anchors.Top)),
            new Node(
                adsBtn = BoostButton(theme.Ad, "str_booster_watch", "Icon_Ad")
                    .AsTutorialTarget(TutorialIdent.PopupBoostReceiveBtn),
                vipBtn = BoostButton(theme.Premium, "str_booster_use", "Icon_Crown").Inactive(),
                useTokenBtn = BoostButton(theme.Confirm, "str_booster_use", "Icon_Bolt"),
                endlessNote = Kit.Chip(Palette.Butter, Kit.Icon("Icon_Crown"), Kit.Text("str_booster_endless", 34))
            ).Sized(800, 140),
            banner
        ).Sized(940, 0).Closable(out closeBtn);
        closeBtn.AsTutorialTarget(TutorialIdent.PopupBoostCloseBtn);
        return dialog;
    }

    /// <summary>
    /// The label starts empty; Refresh writes the time that one use adds.
    /// </summary>
    private static CandyButton BoostButton(Color color, string caption, string icon) =>
        Kit.Button(color, "", Config.GetCommonImg(icon)).Captioned(caption).TextSize(42).Sized(460, 140);
}
