/*
 * Builds the stage clear dialog, whose reward icon and count stay empty until Show fills them from
 * the stage's table row.
 */
namespace Marvoli.Game;

public sealed partial class PopupStageClear
{
    private Image rewardIcon = null!;
    private Label rewardCnt = null!;

    public CandyButton NextBtn { get; private set; } = null!;

    protected internal override string ShowSound => "level_up";

    /// <summary>
    /// The copied theme turns only the dialog's header red; the parts inside use the theme as
    /// passed. The popper angles 70 and 110 lie 20 either side of 90, so the two bursts mirror each
    /// other.
    /// </summary>
    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme with { Header = Palette.Red }, "str_stage_clear_heading",
            Kit.Showcase(theme.Well, 460,
                Kit.Rays(1000),
                Kit.Icon("Clear_Star", 130).At(-270, 70).Swaying(14).Bobbing(),
                Kit.Icon("Clear_Star", 104).At(276, -50).Swaying(-14).Bobbing(12, 2),
                Kit.Icon("Clear_Trophy", 390).Pulsing(0.03f, 1.4f)),
            Kit.Row(Kit.Text("str_stage_clear_reward", 38), rewardIcon = Kit.Icon(size: 96), rewardCnt = Kit.Text("", 54)),
            Kit.Body("str_stage_clear_notice", 32).Colored(Palette.SoftInk),
            NextBtn = Kit.Button(theme.Confirm, "str_next_stage_button", Config.GetCommonImg("Clear_Flag")).Sized(520, 132),
            EffectKit.Popper(70).Pin(Anchors.Left, -40, -100),
            EffectKit.Popper(110).Pin(Anchors.Right, 40, -100))
            .Closable(out closeBtn);
}
