namespace Marvoli.Game;

/// <summary>
/// The parts that every layout is made of. A text that begins "str_" is a key: it is shown in the player's language
/// and follows a change of it.
/// </summary>
public static class Kit
{
    public const float Line = 6;
    public const float Gap = 24;
    public const float DialogWidth = 900;

    /// <summary>The width inside a dialog.</summary>
    public const float InnerWidth = DialogWidth - 2 * DialogMargin;

    private const float DialogMargin = 44;
    private const float RibbonHeight = 112;
    private const float TextOutline = 0.13f;

    /// <summary>Heavy dark type, for names and numbers on light ground.</summary>
    public static Label Text(string text = "", float size = 36) => new Label("", size) { Color = Palette.Ink }.Saying(text);

    /// <summary>Small, quiet type for the line that explains.</summary>
    public static Label Note(string text = "", float size = 30) =>
        new Label("", size) { Color = Palette.SoftInk, Weight = FontWeight.Regular }.Saying(text);

    /// <summary>A paragraph, wrapped to the width of its parent.</summary>
    public static Label Body(string text = "", float size = 38) => Note(text, size).Colored(Palette.Ink).Wrapping().FillWidth();

    /// <summary>White outlined type, for colour and for the dimmed game.</summary>
    public static Label Title(string text = "", float size = 48) =>
        new Label("", size) { Color = Color.White, OutlineColor = Palette.Ink, OutlineWidth = TextOutline }.Saying(text);

    public static Image Icon(Sprite? sprite = null, float size = 64) => new Image(sprite).Sized(size);

    /// <summary>A picture of the common atlas, such as "Icon_Lock".</summary>
    public static Image Icon(string name, float size = 64) => Icon(SpriteLibrary.Current.Get("common", name), size);

    public static Row Row(params ReadOnlySpan<Node?> children) => new(Gap, children);

    public static Column Column(params ReadOnlySpan<Node?> children) => new(Gap, children);

    /// <summary>Takes up the spare width of a row, pushing its neighbours apart.</summary>
    public static Node Spring() => new Node().FillWidth();

    /// <summary>An outlined body with a soft shadow: the ground of cards and HUD plates.</summary>
    public static Box Plate(Color color, float radius = 32) =>
        new(color, radius) { OutlineColor = Palette.Ink, OutlineWidth = Line, Shadow = 8 };

    /// <summary>A coloured body with a highlight and a lip: the ground of buttons and ribbons.</summary>
    public static Box Candy(Color color, float radius = 30) =>
        new(color, radius) { OutlineColor = Palette.Ink, OutlineWidth = Line, Lip = 12, Gloss = 12 };

    /// <summary>The dashed place of something that is not there yet.</summary>
    public static Box Socket(float radius = 28) =>
        new(Palette.Paper.WithAlpha(0.5f), radius) { OutlineColor = Palette.Ink, OutlineWidth = 5, Dash = 14 };

    /// <summary>A column on an outlined plate that hugs it.</summary>
    public static Column Card(Color color, params ReadOnlySpan<Node?> children) =>
        new Column(Gap / 2, Plate(color).Backdrop()).Padded(Gap).With(children);

    /// <summary>A column in a sunken area, as wide as its parent.</summary>
    public static Column Well(Theme theme, params ReadOnlySpan<Node?> children) =>
        new Column(Gap / 2, new Box(theme.Well, 32).Backdrop()).Padded(Gap).FillWidth().With(children);

    /// <summary>A window as wide as its parent, which cuts off the scene inside it.</summary>
    public static Box Showcase(Color ground, float height, params ReadOnlySpan<Node?> scene) =>
        new Box(ground, 32).Sized(0, height).FillWidth().Masked(32).With(scene);

    /// <summary>A small pill that hugs an icon and a word or number.</summary>
    public static Row Chip(Color color, params ReadOnlySpan<Node?> children) =>
        new Row(8, new Box(color, Box.Round) { OutlineColor = Palette.Ink, OutlineWidth = 5 }.Backdrop())
            .Padded(new Insets(22, 8)).With(children);

    /// <summary>The red dot that asks for attention.</summary>
    public static Box Dot(float size = 40) => new Box(Palette.Red, Box.Round) { OutlineColor = Palette.Ink, OutlineWidth = 5 }.Sized(size);

    /// <summary>A slowly turning sunburst to put behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) => Icon("Rays", size).Tinted(color ?? Palette.Gold).Spinning(24);

    public static CandyButton Button(Color color, string text = "", Sprite? icon = null) => new(color, text, icon);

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

    public static Bar Bar(Color color, float width = 400, float height = 40, Color? track = null) =>
        new Bar(color, height, track).Sized(width, height);

    public static Toggle Tab(Theme theme, string text, Sprite? icon = null)
    {
        Node on = Candy(theme.Accent).Fill(), off = Candy(theme.Quiet).Fill();
        var caption = new Row(8, icon is null ? null : Icon(icon, 56), Title(text, 34).FillWidth()).Fill(new Insets(18, 0, 18, 10));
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
        new Box(theme.Well, 32).Sized(0, height).FillWidth()
            .With(scroll = new ScrollView(Axis.Y, content.Padded(Gap * 0.75f)).Fill(new Insets(0, Line)));

    public static Dropdown Dropdown(Theme theme, float width = 380)
    {
        var caption = Text();
        return new Dropdown(
                caption,
                (text, chosen) => Tappable(new Box(chosen ? theme.Accent : theme.Well, 20).Fill(), Text(text).Fill(12)).Sized(width - Gap * 2, 84),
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

    /// <summary>The title of a dialog or a page.</summary>
    public static Node Ribbon(Color color, Label title, float width = 620) =>
        Candy(color, 40).Sized(width, RibbonHeight).With(title.Fill(new Insets(36, 6, 36, 16)));

    /// <summary>A panel that hugs a column, under a title ribbon. Change its width with Sized(width, 0).</summary>
    public static Column Dialog(Theme theme, Label title, params ReadOnlySpan<Node?> content)
    {
        var panel = Plate(theme.Panel, 56);
        (panel.OutlineWidth, panel.Shadow) = (8, 16);
        return new Column(Gap * 1.25f, panel.Backdrop().Blocking())
            .Padded(new Insets(DialogMargin, 96, DialogMargin, 48))
            .Sized(DialogWidth, 0)
            .With(content)
            .With(Ribbon(theme.Header, title).Pin(Anchors.Top));
    }

    public static Column Dialog(Theme theme, string title, params ReadOnlySpan<Node?> content) => Dialog(theme, Title(title), content);

    /// <summary>Puts the close button on a dialog's corner.</summary>
    public static T Closable<T>(this T dialog, out Button close) where T : Node =>
        dialog.With(close = CloseButton().Pin(Anchors.TopRight, -44, -14));

    /// <summary>The show of a popup: the game dims and the body springs up.</summary>
    public static Clip SpringIn(Node body, Node? dim = null)
    {
        var clip = new Clip(0.28f).Scale(body, (0, 0.75), (0.28, 1, Ease.OutBack)).Fade(body, (0, 0), (0.1, 1));
        return dim is null ? clip : clip.Fade(dim, (0, 0), (0.2, 1));
    }

    public static Clip ShrinkOut(Node body, Node? dim = null)
    {
        var clip = new Clip(0.15f).Scale(body, (0, 1), (0.15, 0.8, Ease.InQuad)).Fade(body, (0, 1), (0.15, 0, Ease.InQuad));
        return dim is null ? clip : clip.Fade(dim, (0, 1), (0.15, 0));
    }

    /// <summary>Sets a label's text, or lets it follow a key whose placeholders <paramref name="args"/> fill.</summary>
    public static T Saying<T>(this T label, string text, params object[] args) where T : Label
    {
        var localized = label.Get<LocalizeString>();
        if (text.StartsWith(LocalizeString.KeyPrefix, StringComparison.Ordinal))
            (localized ?? label.AddComponent(new LocalizeString(text))).Follow(text, args);
        else if (localized != null)
            localized.SetText(text);
        else
            label.Text = text;
        return label;
    }

    internal static void PlayClick()
    {
        if (SoundPlayer.IsCreate)
            SoundPlayer.Instance.PlaySound("btn");
    }
}
