/*
 * Builds the quest dialog: picture and description over a progress bar, then the reward, then two
 * buttons of equal size. UpdateSlider shows only one of these buttons at a time. The fields are
 * null until Build has run, so Set and the click wiring in OnCreate depend on it.
 */
namespace Marvoli.Game;

public sealed partial class PopupquestDetail
{
    private Label Questmain = null!;
    private QuestIcon questIcon = null!;
    private Image RewardIcon = null!;
    private Label rewawrdText = null!;
    /// <summary>
    /// This is the bar node; the quest's own progress value is quest.Progress.
    /// </summary>
    private Bar Progress = null!;
    private Button Dimclosebtn = null!;

    public CandyButton Shortcut_btn { get; private set; } = null!;
    public CandyButton Reward_btn { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        // Fills the dim behind the dialog, so that a tap beside the dialog can close it. Dim has
        // to exist at this point.
        Dimclosebtn = Dim!.Add(Kit.TapArea().Fill());
        return Kit.Dialog(theme, "str_quest_heading",
            Kit.Well(theme,
                Kit.Row(
                    new Box(theme.Panel, Box.Round).Sized(230).With(questIcon = new QuestIcon(164).Bobbing(6)),
                    Questmain = Kit.Body().TextAt(Anchors.Left)).FillWidth(),
                new Node().Sized(4),
                Progress = Kit.Bar(Palette.Go, 0, 58).FillWidth().Outlined()).Padded(32),
            Kit.Row(
                Kit.Note("str_reward_heading", 36),
                RewardIcon = Kit.Icon(size: 104),
                rewawrdText = Kit.Text("", 54)),
            Shortcut_btn = Kit.Button(theme.Ad, "str_quest_follow", Config.GetCommonImg("Icon_Search")).Sized(440, 124)
                .AsTutorialTarget(TutorialIdent.QuestGotoBtn),
            Reward_btn = Kit.Button(theme.Confirm, "str_reward_collect").Sized(440, 124)
                .AsTutorialTarget(TutorialIdent.QuestReceiveBtn))
            .Closable(out closeBtn);
    }
}
