using System.Net;
using static Marvoli.Game.KsPlatformLoginProp;

namespace Marvoli.Game;

/// <summary>The player's account: signing in, the cloud copy of the save, and the mail to support.</summary>
[UIPath("UI/Popup/PopupDataSave")]
public sealed partial class PopupDataSave : UIBase
{
    /// <summary>Escapes one part of a mail link, in which a "+" would not stand for a space.</summary>
    public static string EscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        ShowAccount();
    }

    protected override void OnCreate()
    {
        GoogleLoginBtn.OnClick(OnClickGoogleLogin);
        AppleLoginBtn.OnClick(OnClickAppleLogin);
        MailSendBtn.OnClick(OnClickMailSend);
        SaveBtn.OnClick(OnClickSave);
        LoadBtn.OnClick(OnClickLoad);
    }

    private static void OnClickMailSend()
    {
        var platform = PlatformServices.Current;
        string address = platform.Settings.SupportMail;
        string body = $"Please Insert Message\n\n\n\n________User ID : {fUser?.UserId ?? "-"}"
            + $"\n\nDevice Model : {platform.Device.Model}\n\nDevice OS : {platform.Device.OperatingSystem}"
            + "\n\nGame Name : Marvoli\n\n________";
        ProjectUtility.OpenLink(address is "" ? "" : $"mailto:{address}?subject={EscapeURL("Question")}&body={EscapeURL(body)}");
    }

    private void OnClickGoogleLogin() => SignIn(LoginPlatformType.Google, GoogleLoginBtn);

    private void OnClickAppleLogin() => SignIn(LoginPlatformType.Apple, AppleLoginBtn);

    private void OnClickSave() => new CloudTransfer(Occupy(SaveBtn)).Save();

    private void OnClickLoad() => new CloudTransfer(Occupy(LoadBtn)).Load();

    private void SignIn(LoginPlatformType provider, Button pressed)
    {
        var release = Occupy(pressed);
        Sys.Plugins.LoginProp.Login(provider, _ => release());
    }

    /// <summary>Disables a button until the action that this returns is called.</summary>
    private Action Occupy(Button button)
    {
        button.Interactable = false;
        return () =>
        {
            if (IsDestroyed)
                return;

            button.Interactable = true;
            ShowAccount();
        };
    }

    private void ShowAccount()
    {
        LoginRoot.Active = fUser is null;
        UserInfoRoot.Active = ButtonRoot.Active = fUser is not null;
        AppleLoginBtn.Active = Sys.Plugins.LoginProp.HasAppleLogin;
        MailSendBtn.Active = ProjectUtility.HasLink(PlatformServices.Current.Settings.SupportMail);
        if (fUser is { } user)
            (userNameText.Text, UserInfoText.Text) = (user.DisplayName, "User ID : " + user.UserId);
    }
}
