/*
 * Builds the settings dialog as a stack of three pages, language, settings and about, which share
 * one title and one back button. The pages are created together and kept in optionObjs; turning a
 * page only changes which of them is active. Controls that need the player's data are exposed as
 * properties and wired in OnCreate, while the page-turning back and about buttons get their
 * handlers here.
 */
namespace Marvoli.Game;

public sealed partial class PopupOption
{
    private const float HalfWidth = 394;

    // The outlines of a language's name.
    private static readonly Color Fontmaterial_blue = Color.Rgb(0x2f5f9e);
    private static readonly Color Fontmaterial_red = Color.Rgb(0xb8323f);

    /// <summary>The languages that have texts, in the order of their values.</summary>
    private static readonly Config.Language[] Languages = [Config.Language.en, Config.Language.ko, Config.Language.ja];

    /// <summary>
    /// Shared by the language tags: MarkLanguage hands one of these two pictures to each tag,
    /// together with the matching outline colour.
    /// </summary>
    private readonly Sprite? normalLangSprite = Config.GetCommonImg("Option_Tag_Normal");
    private readonly Sprite? selectLangSprite = Config.GetCommonImg("Option_Tag_Selected");
    /// <summary>
    /// Indexed by OPTION_TYPE: 0 is LANG, 1 is OPTION, 2 is OTHER. SAVE and LOAD have no entry, so
    /// turning to them would leave no page active.
    /// </summary>
    private Node[] optionObjs = [];
    private Node optionPanel = null!;

    public Label TitleText { get; private set; } = null!;
    public ToggleController BgmBtn { get; } = new();
    public ToggleController EffectBtn { get; } = new();
    public ToggleController SlowGraphicBtn { get; } = new();
    public Button LangBtn { get; private set; } = null!;
    public Button RestoreBtn { get; private set; } = null!;
    public Button SaveDtBtn { get; private set; } = null!;
    public Button OtherBtn { get; private set; } = null!;
    public Button BackBtn { get; private set; } = null!;
    /// <summary>
    /// Lies over the dimmed background, so a tap beside the dialog runs Hide and, on the language
    /// page, goes back a page.
    /// </summary>
    public Button DimCloseBtn { get; } = new() { Squashes = false };
    /// <summary>
    /// A tag's position is cast to Config.Language when it is tapped, so Languages must follow the
    /// enum's values from 0 without gaps.
    /// </summary>
    public IReadOnlyList<optionbtn> langBtns { get; } = [.. Languages.Select(language => new optionbtn(language))];

    protected override Node Build(Theme theme)
    {
        // Dim has to exist before Build runs, since the button is added to it and not to the
        // dialog.
        Dim!.Add(DimCloseBtn.Fill());
        optionPanel = SettingsPage(theme);
        // Keep this order in step with OPTION_TYPE, because TurnTo compares positions with the
        // enum's value.
        optionObjs = [Kit.Well(theme, [.. langBtns]).Padded(36), optionPanel, AboutPage(theme)];
        // The back button is added to the dialog and not to a page, so it survives page turns;
        // TurnTo hides it on the settings page.
        return Kit.Dialog(theme, TitleText = Kit.Title(), optionObjs)
            .With(BackBtn = Kit.Button(theme.Confirm, "str_button_confirm").OnClick(OnClickLang))
            .Closable(out closeBtn);
    }

    /// <summary>
    /// The spring takes up the space between the texts and the toggle, which pushes the toggle to
    /// the right end of the row.
    /// </summary>
    private static Node Switch(Theme theme, string icon, string name, string note, ToggleController toggle) =>
        Kit.Well(theme,
            Kit.Row(
                Kit.Icon(icon, 96),
                new Column(0, Kit.Text(name, 42).NoWiderThan(430), Kit.Note(note, 28).NoWiderThan(430)).Aligned(Anchors.Left),
                Kit.Spring(),
                toggle).FillWidth());

    private static CandyButton Entry(Color color, string icon, string text) =>
        Kit.Button(color, text, Config.GetCommonImg(icon)).TextSize(38).Sized(HalfWidth, 124);

    // The dialog keeps its title on this page, so the page names itself.
    private static Node AboutPage(Theme theme) =>
        Kit.Well(theme,
            Kit.Chip(Palette.Paper, Kit.Icon("Icon_Info", 44), Kit.Text("str_option_about", 36)),
            Kit.Icon("Review_Bear", 280).Swaying(),
            Kit.Title("str_option_game_name", 84).Colored(Palette.Gold),
            Kit.Body("str_option_about_desc", 34),
            new Row(10, Kit.Note("str_option_version"), Kit.Note(GameRoot.Version))).Padded(36);

    private Node SettingsPage(Theme theme) =>
        Kit.Column(
            Switch(theme, "Icon_Music", "str_option_bgm", "str_option_bgm_note", BgmBtn),
            Switch(theme, "Icon_Sound", "str_option_effect", "str_option_effect_note", EffectBtn),
            Switch(theme, "Icon_Battery", "str_option_slow_graphic", "str_option_slow_graphic_note", SlowGraphicBtn),
            new Grid(2, Kit.Gap,
                LangBtn = Entry(Palette.Blue, "Icon_Globe", "str_popup_option_button_language"),
                SaveDtBtn = Entry(theme.Confirm, "Icon_Upload", "str_data_title"),
                RestoreBtn = Entry(theme.Premium, "Icon_Refresh", "str_option_restore"),
                OtherBtn = Entry(theme.Quiet, "Icon_Info", "str_option_about").OnClick(OnClickOther))
        ).FillWidth();
}
