/*
 * Builds the stage farewell screen and the scenes it moves through. Summary is the resting scene;
 * FillChest plays Switch and Insert, and OpenChest plays Reward. The chest and the hero have
 * animators of their own. Nodes that appear later are built invisible and shown by a clip, while
 * SetData and the countdown write to the labels through their fields.
 */
namespace Marvoli.Game;

public sealed partial class PopupStageClearReward
{
    /// <summary>How far the figures move up to make room for the chest.</summary>
    private const float FiguresRise = 690;

    /// <summary>
    /// Where the chest stands. The rays sink to it and the prize rises from it, so all three follow
    /// a change here.
    /// </summary>
    private const float ChestY = -400;

    private readonly Animator scenes = new();
    /// <summary>
    /// The name of the stage stands on both the hero and the later banner, so two labels carry it.
    /// </summary>
    private readonly Label ClearStageText = Kit.Title("", 56);
    private readonly Label ClearStageText2 = Kit.Title("", 72);
    private readonly Label StageClearTimeText = Kit.Text("", 44);
    private readonly Label SumFacilityLvText = Kit.Text("", 44);
    private readonly Label SumUserManagerLevelText = Kit.Text("", 44);
    /// <summary>
    /// Shows the facility benefit factor, not money; the money total is in ProfitSumText.
    /// </summary>
    private readonly Label SumProductMoneyText = Kit.Text("", 44);
    private readonly Label ProfitSumText = Kit.Text("", 44);
    private readonly Label RewardValueText = Kit.Title("", 96);
    private readonly Label BenefitValueText = Kit.Text("", 44);
    private readonly Label BenefitDescValueText = Kit.Body("", 36);
    private readonly Image RewardImg = Kit.Icon(size: 260);
    private readonly Image StageClearImg = Kit.Icon(size: 400);
    private readonly StarChest chestSkeleton = new();
    private Particles EffectObj = null!;

    public Label AdFrontText { get; } = Kit.Title("str_reward_ad_follows", 30);

    /// <summary>The whole screen, for the first two taps.</summary>
    public Button TapToContinueBtn { get; } = Kit.TapArea();

    public CandyButton NextToBtn { get; private set; } = null!;

    protected override Color? BackdropColor => Color.Rgb(0x5b3f8f);

    protected internal override string ShowSound => "stage_clear";

    protected override Node Build(Theme theme)
    {
        Node hero = Hero().At(0, 420), figures = FigureCard(theme).At(0, -400), prize = Prize(theme), onward = Onward(theme);
        Node banner = Banner(ClearStageText2).At(0, 720);
        Node tapOn = Prompt("str_stage_clear_tap"), tapChest = Prompt("str_stage_clear_tap_chest");
        var rays = Kit.Rays(2200, Palette.Butter).Faded(0.4f).At(0, 330);
        banner.Visible = prize.Visible = onward.Visible = tapChest.Visible = false;

        // A clip puts its nodes back when it ends, so each later scene holds the pose of the one before it.
        Clip Chest(float seconds, float settled) => new Clip(seconds)
            .Show(tapOn, 0, 0).Show(hero, 0, settled * 0.4f).Show(banner, settled * 0.4f)
            .MoveY(rays, (0, 0), (settled, ChestY - 330))
            .MoveY(figures, (settled * 0.3f, 0), (settled, FiguresRise, Ease.OutBack));

        // Chest gets settled = 0.9 to make the move and -1 to hold its result, since the moves
        // then end before the clip starts. In Switch the hero has shrunk to 0 at 0.36 seconds,
        // which is 0.9 * 0.4, just when it is hidden and the banner shown. In Reward the prize
        // starts at an offset of -400 - 270 = -670, which puts it on the chest.
        scenes
            .Add("Summary")
            .Add("Switch", Chest(0.9f, 0.9f)
                .Scale(hero, (0, 1), (0.36, 0, Ease.InBack))
                .Scale(banner, (0.36, 0), (0.7, 1, Ease.OutBack)))
            .Add("Insert", Chest(0.1f, -1).Show(tapChest, 0))
            .Add("Reward", Chest(0.7f, -1)
                .Show(figures, 0, 0).Show(prize, 0).Show(onward, 0.3f)
                .Scale(prize, (0, 0), (0.45, 1, Ease.OutBack))
                .MoveY(prize, (0, ChestY - prize.Position.Y), (0.45, 0, Ease.OutBack))
                .Scale(onward, (0.3, 0), (0.7, 1, Ease.OutBack))
                .Event(0, () => SoundPlayer.Instance.PlaySound("reward")));

        // TapToContinueBtn fills the screen, so onward comes after it to keep NextToBtn from being
        // covered.
        return new Node(rays, EffectKit.ConfettiRain(), hero, banner, StarStream(), chestSkeleton.At(0, ChestY), figures, prize,
            tapOn, tapChest, TapToContinueBtn.Fill(), onward,
            EffectKit.Popper(65).Pin(Anchors.Left), EffectKit.Popper(115).Pin(Anchors.Right)).Fill().Having(scenes);
    }

    protected override Clip ShowClip() => new Clip(0.3f).Fade(this, (0, 0), (0.3, 1));

    protected override Clip HideClip() => new Clip(0.25f).Fade(Body, (0, 1), (0.25, 0));

    private static Node Banner(Label text) =>
        new Node(new Image(Config.GetCommonImg("Clear_Ribbon")), text.NoWiderThan(620).At(0, 36));

    /// <summary>
    /// Both prompts share this spot, so a scene has to hide one before it shows the other.
    /// </summary>
    private static Label Prompt(string text) => Kit.Title(text, 46).At(0, -810).Pulsing(0.05f);

    private static Row FigureRow(Sprite? icon, string name, Label value) =>
        new Row(20, Kit.Icon(icon, 72), Kit.Text(name, 38).Colored(Palette.SoftInk), Kit.Spring(), value).FillWidth();

    /// <summary>
    /// The sway is put on a wrapping node, so that it does not compete with the drop, which moves
    /// StageClearImg itself.
    /// </summary>
    private Node Hero()
    {
        var entrance = new Clip(1.4f).MoveY(StageClearImg, (0.1, 700), (0.9, 0, Ease.OutBounce));
        var hero = new Node(
            new Image(Config.GetCommonImg("Clear_Podium")).At(0, -360),
            new Node(StageClearImg.Pivoted(Anchors.Bottom)).At(0, -336).Swaying(3),
            Banner(Kit.Title("str_stage_clear_heading", 78)).At(0, 190),
            ClearStageText.At(0, 104));

        // The middle star is added last, but they appear from left to right, starting at 0.38, 0.6
        // and 0.82 seconds. The last reaches full size at 1.22, inside the 1.4 seconds of the
        // clip.
        foreach (int side in (int[])[-1, 1, 0])
        {
            var star = hero.Add(Kit.Icon("Clear_Star", side == 0 ? 210 : 160).At(side * 190, side == 0 ? 400 : 362)
                .Rotated(side * -16));
            double start = 0.6 + side * 0.22;
            entrance.Scale(star, (start, 0), (start + 0.4, 1, Ease.OutBack));
        }
        return hero.Having(new Animator().Add("Enter", entrance));
    }

    /// <summary>
    /// The rows follow the order of DeclineAnimStatus, so the countdown runs from top to bottom.
    /// </summary>
    private Column FigureCard(Theme theme) => Kit.Card(theme.Panel,
        FigureRow(Config.GetCommonImg("Icon_Clock"), "str_stage_clear_time", StageClearTimeText),
        FigureRow(Config.GetDynamicImg("Dynamic_Icon_Quest_LevelSum"), "str_stage_clear_facility_levels", SumFacilityLvText),
        FigureRow(Config.GetDynamicImg("Dynamic_Icon_Quest_ManagerUp"), "str_stage_clear_manager_levels",
            SumUserManagerLevelText),
        FigureRow(Config.GetCommonImg("Icon_Bolt"), "str_stage_clear_benefit", SumProductMoneyText),
        FigureRow(Config.GetCurrencyImg(Config.CurrencyID.Money), "str_stage_clear_profit", ProfitSumText))
        .Padded(new Insets(44, 40)).Sized(860, 0);

    /// <summary>
    /// FillChest has to start the stream and, as it loops, something has to stop it. At speeds of
    /// 450 to 600, with gravity 900 and 0.55 seconds of life, a star falls about 384 to 466: from
    /// 70 to between -314 and -396, just short of the chest at -400.
    /// </summary>
    private Particles StarStream() => EffectObj = new Particles(Config.GetCommonImg("Clear_Star"))
    {
        Loop = true,
        Count = 14,
        Lifetime = 0.55f,
        Direction = -90,
        Spread = 16,
        Speed = (450, 600),
        Gravity = 900,
        ParticleSize = (60, 96),
        EndScale = 0.8f,
    }.Sized(260, 10).At(0, 70);

    private Column Prize(Theme theme) => Kit.Card(theme.Panel,
        Kit.Text("str_stage_clear_reward", 42),
        Kit.Row(RewardImg.Bobbing(), RewardValueText),
        Kit.Well(theme,
            FigureRow(Config.GetDynamicImg("Dynamic_Icon_Quest_Earn"), "str_stage_clear_value_bonus", BenefitValueText),
            BenefitDescValueText.Colored(Palette.DeepGreen)))
        .Padded(40).Sized(860, 0).At(0, 270);

    private Column Onward(Theme theme) => new Column(14,
        NextToBtn = Kit.Button(theme.Confirm, "", Config.GetCommonImg("Clear_Flag")).TextSize(54).Sized(560, 148),
        AdFrontText).At(0, -790);
}
