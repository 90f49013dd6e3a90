namespace Marvoli.Game;

/// <summary>The local sign-in, which says that it is one and takes a profile name.</summary>
public sealed class ProfileSheet : PlatformSheet
{
    private ProfileSheet()
    {
    }

    public TextInput NameInput { get; private set; } = null!;
    public Button SignInBtn { get; private set; } = null!;
    public Button CancelBtn { get; private set; } = null!;

    public static void Ask(Action<string?> onAnswer)
    {
        var sheet = new ProfileSheet();
        var body = sheet.Build(Theme.Default with { Header = Palette.Blue });
        sheet.Present(body, confirmed => onAnswer(confirmed ? sheet.NameInput.Text : null));
        sheet.SignInBtn.Interactable = false;
        sheet.NameInput.Changed += name => sheet.SignInBtn.Interactable = !string.IsNullOrWhiteSpace(name);
        sheet.NameInput.Focus();
    }

    private Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_profile_title",
            Kit.Well(theme, Kit.Icon("Data_Profile", 190).Swaying(3), Kit.Body("str_profile_desc", 34)),
            NameInput = Kit.TextInput("str_profile_name", 810),
            Kit.Note("str_profile_note").Wrapping().FillWidth(),
            Kit.Row(
                CancelBtn = Kit.Button(theme.Quiet, "str_button_cancel").OnClick(Dismiss),
                SignInBtn = Kit.Button(theme.Confirm, "str_profile_sign_in").OnClick(() => Answer(true))));
}
