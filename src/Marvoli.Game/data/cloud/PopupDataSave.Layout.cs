namespace Marvoli.Game;

public sealed partial class PopupDataSave
{
    private Label userNameText = null!;

    public Node LoginRoot { get; private set; } = null!;
    public Node UserInfoRoot { get; private set; } = null!;
    public Node ButtonRoot { get; private set; } = null!;
    public Button GoogleLoginBtn { get; private set; } = null!;
    public Button AppleLoginBtn { get; private set; } = null!;
    public Label UserInfoText { get; private set; } = null!;
    public Button MailSendBtn { get; private set; } = null!;
    public Button SaveBtn { get; private set; } = null!;
    public Button LoadBtn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_data_title",
            Kit.Well(theme, Kit.Icon("Data_Cloud").Sized(480, 300).Bobbing(8, 2.4f), Kit.Body("str_data_desc", 34)),
            LoginRoot = Kit.Column(
                GoogleLoginBtn = Kit.Button(theme.Confirm, "str_data_login", Picture("Data_Profile"))
                    .Sized(Kit.InnerWidth, 128),
                AppleLoginBtn = Kit.Button(Palette.Plum, "str_data_login_apple").Sized(Kit.InnerWidth, 128)),
            UserInfoRoot = Kit.Row(
                Kit.Icon("Data_Profile", 116),
                new Column(0,
                    userNameText = Kit.Text("", 44).NoWiderThan(660).Cutting(),
                    UserInfoText = Kit.Note().NoWiderThan(660).Cutting()).Aligned(Anchors.Left)),
            ButtonRoot = Kit.Row(
                SaveBtn = Transfer(theme.Confirm, "Icon_Upload", "str_data_save"),
                LoadBtn = Transfer(Palette.Blue, "Icon_Download", "str_data_load")),
            MailSendBtn = Kit.Button(theme.Quiet, "str_data_mail", Picture("Icon_Mail")).TextSize(36).Sized(Kit.InnerWidth, 104)
        ).Closable(out closeBtn);

    private static Sprite? Picture(string name) => Config.GetCommonImg(name);

    private static CandyButton Transfer(Color color, string icon, string text)
    {
        var button = Kit.Button(color).Sized((Kit.InnerWidth - Kit.Gap) / 2, 230);
        button.Face.Add(new Column(0, Kit.Icon(icon, 124), Kit.Title(text, 40).NoWiderThan(350)));
        return button;
    }
}
