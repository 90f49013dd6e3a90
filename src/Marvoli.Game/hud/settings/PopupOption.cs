/*
 * Runs the settings popup as a small page machine in which curType holds the page on show and
 * TurnTo makes the changes. OnCreate loads the stored switches and wires the buttons; Show then
 * starts from the settings page each time. A switch handler stores its value and applies it at
 * once, whereas a new language is saved and marked when tapped, but the texts are refreshed only
 * on leaving the language page. Hide doubles as the way back from that page.
 */
namespace Marvoli.Game;

/// <summary>The settings: sound, graphics and language, and the ways to purchases and to the account.</summary>
[UIEventPath("Event/{0}/PopupOption")]
[UIPath("UI/Popup/PopupOption")]
public sealed partial class PopupOption : UIBase
{
    /// <summary>The pages.</summary>
    public enum OPTION_TYPE { LANG, OPTION, OTHER, SAVE, LOAD, MAX }

    public OPTION_TYPE curType { get; private set; } = OPTION_TYPE.OPTION;

    /// <summary>Puts everything on the screen into the player's language.</summary>
    public static void LocalizeRefresh()
    {
        LocalizeString.RefreshAll();
        Sys.UI.GetUI<HUDQuest>()?.ChangeQuestlang();
    }

    /// <summary>
    /// Returns to the settings page on each opening, whichever page was left open before.
    /// </summary>
    public override void Show()
    {
        base.Show();
        TurnTo(OPTION_TYPE.OPTION);
    }

    /// <summary>From the language page the player only goes back a page, but the game can close it outright.</summary>
    public override void Hide()
    {
        // Has to be worked out before TurnTo, which changes curType. On the language page with
        // this popup on top, Hide only turns the page; with another popup on top, it turns the
        // page and closes as well.
        bool goesBack = curType == OPTION_TYPE.LANG && Sys.UI.GetOpenPopupLastUI() == this;
        if (curType == OPTION_TYPE.LANG)
            TurnTo(OPTION_TYPE.OPTION);
        if (!goesBack)
            base.Hide();
    }

    /// <summary>Does nothing: the account is reached through the data popup.</summary>
    public void OnClickAccount()
    {
    }

    protected override void OnCreate()
    {
        // Bind takes the stored value only once, so a later change to Sys.User made elsewhere does
        // not move the toggle.
        Bind(BgmBtn, Sys.User.Bgm, OnClickBGM);
        Bind(EffectBtn, Sys.User.Effect, OnClickEffect);
        Bind(SlowGraphicBtn, Sys.User.SlowGraphic, OnClickSlowGraphic);
        LangBtn.OnClick(OnClickLang);
        RestoreBtn.OnClick(OnClickRestore);
        SaveDtBtn.OnClick(OnClickData);
        DimCloseBtn.OnClick(Hide);
        foreach (var (i, button) in langBtns.Index())
            button.btn.OnClick(() => OnClickSelectLang(i));
    }

    private static void Bind(ToggleController toggle, bool isOn, Action<bool> onChanged)
    {
        // The starting state goes in before the listener is attached, so setting it cannot run the
        // handler and save again.
        toggle.Init(isOn);
        toggle.setToggleListener(onChanged);
    }

    private static void OnClickBGM(bool isOn)
    {
        Sys.User.Bgm = isOn;
        SoundPlayer.Instance.BgmSwitch(isOn);
        Sys.User.Save(false);
    }

    private static void OnClickEffect(bool isOn)
    {
        Sys.User.Effect = isOn;
        SoundPlayer.Instance.EffectSwitch(isOn);
        Sys.User.Save(false);
    }

    private static void OnClickSlowGraphic(bool isOn) => ProjectUtility.SlowGraphic(isOn);

    private static void OnClickData() => Sys.UI.OpenUI<PopupDataSave>();

    /// <summary>
    /// Serves both the language button and the back button: from OPTION it opens LANG, and from any
    /// other page it returns to OPTION.
    /// </summary>
    private void OnClickLang() => TurnTo(curType == OPTION_TYPE.OPTION ? OPTION_TYPE.LANG : OPTION_TYPE.OPTION);

    private void OnClickOther() => TurnTo(OPTION_TYPE.OTHER);

    private void OnClickSelectLang(int i)
    {
        // The tag's position is the enum value, so tapping the second tag gives
        // (Config.Language)1.
        Sys.User.Language = (Config.Language)i;
        Sys.User.Save(false);
        MarkLanguage();
    }

    private void OnClickRestore()
    {
        // Locked before the request goes out, so a second tap cannot start another restore while
        // this one is pending.
        RestoreBtn.Interactable = false;
        Sys.Loading.Show(false);
        // The answer may come after the popup is destroyed. The toast and the loading screen are
        // dealt with regardless, and only the button depends on the popup still being there.
        Sys.Store.RestorePurchase(result =>
        {
            PopupToastmessage.Open(result == InAppPurchaseManager.Result.Success ? "str_restore_success" : "str_restore_fail");
            Sys.Loading.Hide(true);
            // Only one restore runs at a time; once it has answered, a failed one can be tried again.
            if (!IsDestroyed)
                RestoreBtn.Interactable = true;
        });
    }

    private void TurnTo(OPTION_TYPE page)
    {
        // curType still names the page being left. Refreshing here covers the back button, Hide
        // and Show alike, since they all come through TurnTo.
        if (curType == OPTION_TYPE.LANG)
            LocalizeRefresh();

        curType = page;
        foreach (var (index, pageObj) in optionObjs.Index())
            pageObj.Active = index == (int)page;
        // The settings page is the root, so there is nothing to go back to from it.
        BackBtn.Active = page != OPTION_TYPE.OPTION;
        if (page == OPTION_TYPE.LANG)
            MarkLanguage();
        // OTHER has no title of its own, so the previous one stays.
        if (TitleOf(page) is { } title)
            TitleText.Saying(title);
    }

    private static string? TitleOf(OPTION_TYPE page) => page switch
    {
        OPTION_TYPE.LANG => "str_popup_option_button_language",
        OPTION_TYPE.OPTION => "str_popup_option_title",
        OPTION_TYPE.SAVE => "str_title_popup_save",
        OPTION_TYPE.LOAD => "str_title_popup_load",
        _ => null,
    };

    /// <summary>
    /// Dresses each tag anew, not just the tapped one, so the former choice loses its mark. Runs on
    /// entering the language page and after each tap.
    /// </summary>
    private void MarkLanguage()
    {
        foreach (var (i, button) in langBtns.Index())
        {
            if (i == (int)Sys.User.Language)
                button.Dress(optionbtn.Selected, selectLangSprite, Fontmaterial_red);
            else
                button.Dress(optionbtn.Normal, normalLangSprite, Fontmaterial_blue);
        }
    }
}
