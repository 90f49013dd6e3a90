/*
 * Offers the free boost through one of two buttons: an ad button for ordinary players, a direct
 * one for VIPs. OnEnable fills in the figures that hold while the popup is open, and ShowTime
 * redraws the rest whenever RemainBoostTime changes. Both buttons end in Apply, which leaves the
 * timing and saving to BoostSystem.
 */
namespace Marvoli.Game;

/// <summary>The simpler boost popup, with the free boost alone. The bars open <see cref="PopupBoostToken"/> instead.</summary>
[UIEventPath("Event/{0}/PopupBoost")]
[UIPath("UI/Popup/PopupBoost")]
public sealed class PopupBoost : UIBase
{
    /// <summary>A use that would add less than this below the cap is not offered.</summary>
    private const int LeastRoom = 60;

    private readonly BoostGauge gauge = new();
    private readonly Label multiplierText = Kit.Title("", 72).Colored(Palette.Gold);
    private readonly Label incrementText = Kit.Text(size: 40);
    private Node[] TutorialHideObjs = [];

    public CandyButton adsBtn { get; private set; } = null!;
    public CandyButton vipBtn { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        var dialog = Kit.Dialog(theme, "str_hud_boost",
            BoostScene.Around(new Column(-40, Kit.Icon("Icon_Bolt", 190), multiplierText)),
            gauge,
            Kit.Chip(theme.Well, Kit.Note("str_booster_each_use", 34), incrementText),
            adsBtn = Kit.Button(theme.Ad, "", Config.GetCommonImg("Icon_Ad")).Captioned("str_booster_watch").Sized(420, 130),
            vipBtn = Kit.Button(theme.Premium, "", Config.GetCommonImg("Icon_Crown")).Captioned("str_booster_use").Sized(420, 130)
        ).Closable(out closeBtn);
        // Hidden during a tutorial, because EarnFree then grants the boost without an ad.
        TutorialHideObjs = [adsBtn.Icon, adsBtn.Caption];
        return dialog;
    }

    protected override void OnCreate()
    {
        // Apply runs only once the ad's reward is earned; an ad that fails or is closed early adds
        // nothing.
        adsBtn.OnClick(() => BoostTokens.EarnFree(Apply));
        vipBtn.OnClick(Apply);
    }

    protected override void OnEnable()
    {
        var boost = Sys.Boost;
        multiplierText.Text = $"X {BoostTokens.Multiplier(Config.BoostBuffIdx)}";
        incrementText.Text = "+" + Utility.GetTimeStringFormattingShort(boost.booster_click_increment_time);
        gauge.ShowCap(boost.booster_max_limit_time);
        vipBtn.Active = Sys.Shop.VIP;
        adsBtn.Active = !vipBtn.Active;
        foreach (var adMark in TutorialHideObjs)
            adMark.Active = !Sys.Tutorial.IsActive();
        Watch(boost.RemainBoostTime, ShowTime);
    }

    private static void Apply() => Sys.Boost.AddEndTime(BoostTokens.Free);

    private void ShowTime(int remaining)
    {
        int increment = Sys.Boost.booster_click_increment_time;
        // Integer division counts whole uses. With a cap of 14400 and an increment of 3600, 10800
        // seconds left gives 4 - 10860 / 3600 = 1 use, while 14340 gives 4 - 4 = 0 and disables
        // both buttons.
        int usesLeft = Sys.Boost.booster_max_limit_time / increment - (Math.Max(remaining, 0) + LeastRoom) / increment;
        adsBtn.Label.Text = vipBtn.Label.Text = $"{usesLeft}";
        adsBtn.Interactable = vipBtn.Interactable = usesLeft > 0;
        gauge.ShowTime();
    }
}
