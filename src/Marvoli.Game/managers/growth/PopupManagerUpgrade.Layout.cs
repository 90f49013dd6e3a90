/*
 * Lays out the dialog for one manager: the showcase beside the card and its bar, the workplace
 * chip, two effect lines and two buttons. Build assigns the fields that SetData and its helpers
 * write to, with two methods for the nested parts. Both buttons are in the column from the start,
 * and UpdateManagerCnt decides which of them, if either, is visible.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerUpgrade
{
    private Label textManagerName = null!, textManagerLv = null!, textEquipFacility = null!;
    private Label textBuffLvPrev = null!, textBuffLvNext = null!, textBuffValuePrev = null!, textBuffValueNext = null!;
    private ItemCard card = null!;
    private ManagerShowcase showcase = null!;
    private SpareCardBar sliderManagerCnt = null!;
    private BuffLine baseBuff = null!, PlusBuffObj = null!;
    private Node NextBuff = null!, equipObj = null!;
    private Image imgEquipFacility = null!;

    public CandyButton UpgradeBtn { get; private set; } = null!;

    public CandyButton BuyBtn { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        var dialog = Kit.Dialog(theme, textManagerName = Kit.Title(),
                new Row(0, showcase = new ManagerShowcase(), CardAndProgress()),
                equipObj = Kit.Chip(Palette.Butter,
                    Kit.Note("str_manager_works_at"), imgEquipFacility = Kit.Icon(size: 56), textEquipFacility = Kit.Text()),
                new Column(16, baseBuff = new BuffLine(theme, LevelComparison()), PlusBuffObj = new BuffLine(theme)).FillWidth(),
                UpgradeBtn = Kit.Button(theme.Confirm).Captioned("str_manager_level_up").TextSize(44).Sized(440, 150)
                    .AsTutorialTarget(TutorialIdent.PopupManagerUpgradeBtn),
                BuyBtn = Kit.GemButton(theme)
                    .Captioned("str_manager_buy_now").TextSize(44).Sized(440, 150))
            .Sized(960, 0)
            .Closable(out closeBtn);

        // Closable hands the close button out only at the end of the chain, so it is marked for
        // the tutorial afterwards.
        closeBtn.AsTutorialTarget(TutorialIdent.PopupManagerUpgradeCloseBtn);
        return dialog;
    }

    private Column CardAndProgress() => new Column(16,
            card = new ItemCard().With(ManagerKit.LevelStar(out textManagerLv, 104).Pin(Anchors.TopLeft, 16, -16)),
            Kit.Note("str_manager_spare_cards"),
            sliderManagerCnt = new SpareCardBar(250, 48))
        .Sized(300, 0);

    /// <summary>
    /// The arrow and the next level share NextBuff, so switching off that one row leaves just the
    /// present level and effect.
    /// </summary>
    private Row LevelComparison() => new(16,
        new Column(-6, textBuffLvPrev = Kit.Note(), textBuffValuePrev = Kit.Text("", 48)),
        NextBuff = new Row(16,
            Kit.RightArrow(48),
            new Column(-6, textBuffLvNext = Kit.Note(), textBuffValueNext = Kit.Text("", 48).Colored(Palette.DeepGreen))));
}
