namespace Marvoli.Game;

// Buttons, bars, tabs, lists and fields.
public static partial class Kit
{
    public static CandyButton Button(Color color, string text = "", Sprite? icon = null) => new(color, text, icon);

    public static CandyButton AdButton(Theme theme, string text = "") => Button(theme.Ad, text, Config.GetCommonImg("Icon_Ad"));

    /// <summary>What a VIP gets in place of an <see cref="AdButton"/>.</summary>
    public static CandyButton VipButton(Theme theme, string text = "") =>
        Button(theme.Premium, text, Config.GetCommonImg("Icon_Crown"));

    /// <summary>A button whose label is a price in gems.</summary>
    public static CandyButton GemButton(Theme theme) => Button(theme.Premium, "", Config.GetCurrencyImg(Config.CurrencyID.Cash));

    /// <summary>The size at which two buttons fill the foot of a dialog.</summary>
    public static T Wide<T>(this T button) where T : CandyButton => button.Sized(390, 124);

    /// <summary>A square button that shows only a picture of the common atlas.</summary>
    public static CandyButton IconButton(Color color, string icon, float size = 96)
    {
        var button = new CandyButton(color).Sized(size);
        button.Face.Add(Icon(icon, size * 0.56f));
        return button;
    }

    public static CandyButton CloseButton() => IconButton(Palette.Red, "Icon_Close", 92);

    /// <summary>Makes anything clickable, with the squash and the sound of a button. Give it a size.</summary>
    public static Button Tappable(params ReadOnlySpan<Node?> children) => new Button(children).OnClick(PlayClick);

    /// <summary>An unseen, silent button, for a tap anywhere on a large area.</summary>
    public static Button TapArea() => new() { Squashes = false };

    public static Bar Bar(Color color, float width = 400, float height = 40, Color? track = null) =>
        new Bar(color, height, track).Sized(width, height);

    public static Toggle Tab(Theme theme, string text, Sprite? icon = null)
    {
        Node on = Candy(theme.Accent).Fill(), off = Candy(theme.Quiet).Fill();
        var caption = new Row(8, icon is null ? null : Icon(icon, 56), Title(text, 34).FillWidth())
            .Fill(new Insets(18, 0, 18, 10));
        return new Toggle(off, on, caption) { OnLook = on, OffLook = off }.Sized(0, 96).FillWidth().OnClick(PlayClick);
    }

    /// <summary>Tabs that share the width of their parent.</summary>
    public static Row Tabs(out ToggleGroup group, params Toggle[] tabs)
    {
        group = new ToggleGroup(tabs);
        return new Row(12, tabs).FillWidth();
    }

    public static Toggle Checkbox()
    {
        var tick = Icon("Icon_Check", 56);
        return new Toggle(Plate(Palette.Paper, 18).Fill(), tick) { OnLook = tick }.Sized(68).OnClick(PlayClick);
    }

    /// <summary>A vertical list in a sunken area, as wide as its parent.</summary>
    public static Node List(Theme theme, float height, out ScrollView scroll, Stack content) =>
        Hollow(theme).Sized(0, height).FillWidth()
            .With(scroll = new ScrollView(Axis.Y, content.Padded(Gap * 0.75f)).Fill(new Insets(0, Line)));

    public static Dropdown Dropdown(Theme theme, float width = 380)
    {
        var caption = Text();
        return new Dropdown(
                caption,
                (text, chosen) => Tappable(new Box(chosen ? theme.Accent : theme.Well, 20).Fill(), Text(text).Fill(12))
                    .Sized(width - Gap * 2, 84),
                options => Card(theme.Panel, options))
            .Sized(width, 92)
            .With(
                Plate(theme.Panel, 28).Fill(),
                caption.Fill(new Insets(24, 0, 72, 0)),
                Icon("Icon_Arrow", 44).Rotated(180).Pin(Anchors.Right, -46))
            .OnClick(PlayClick);
    }

    public static TextInput TextInput(string placeholder = "", float width = 600) =>
        new TextInput(Plate(Color.White, 24), Text(), Note(placeholder, 36), Gap).Sized(width, 96);

    internal static void PlayClick()
    {
        if (SoundPlayer.IsCreate)
            SoundPlayer.Instance.PlaySound("btn");
    }
}
