namespace Marvoli.Driver;

// The settings and the cloud, as a player gets to them.
public sealed partial class GameDriver
{
    public PopupOption OpenSettings()
    {
        if (Find<PopupMenu>() is null)
            Click(WaitFor<HUD>().MenuBtn);
        Wait(0.4);
        Click(WaitFor<PopupMenu>().Setting_btn);
        return WaitForView<PopupOption>();
    }

    /// <summary>Goes through the settings and back to the play field.</summary>
    public void ChangeLanguage(Config.Language language)
    {
        var settings = OpenSettings();
        Click(settings.LangBtn);
        Click(settings.langBtns[(int)language].btn);
        Click(settings.BackBtn);
        Escape();
        Click(WaitFor<PopupMenu>().Close_btn);
    }

    public PopupDataSave OpenCloudSave()
    {
        Click(OpenSettings().SaveDtBtn);
        return WaitForView<PopupDataSave>();
    }

    /// <summary>Opens the data popup and signs in to a local profile.</summary>
    public PopupDataSave SignIn(string profile)
    {
        var popup = OpenCloudSave();
        Click(popup.GoogleLoginBtn);
        var sheet = WaitFor<ProfileSheet>();
        Wait(0.4);
        Type(profile);
        Click(sheet.SignInBtn);
        WaitUntil(() => popup.ButtonRoot.Active);
        return popup;
    }
}
