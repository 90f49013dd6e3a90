namespace Marvoli.Game;

/// <summary>
/// The parts that every layout is made of. A text that begins "str_" is a key: it is shown in the player's language
/// and follows a change of it.
/// </summary>
public static partial class Kit
{
    public const float Line = 6;
    public const float ThinLine = 5;
    public const float Gap = 24;
    public const float DialogWidth = 900;

    /// <summary>The width inside a dialog.</summary>
    public const float InnerWidth = DialogWidth - 2 * DialogMargin;

    private const float DialogMargin = 44;
    private const float HollowRadius = 32;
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

    /// <summary>The arrow between a before and an after.</summary>
    public static Image RightArrow(float size) => Icon("Icon_Arrow", size).Rotated(-90);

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

    /// <summary>Gives a box the outline that all art has.</summary>
    public static Box Inked(this Box box, float width = Line)
    {
        (box.OutlineColor, box.OutlineWidth) = (Palette.Ink, width);
        return box;
    }

    /// <summary>A flat body with round ends: the ground of badges and counters.</summary>
    public static Box Pill(Color color) => new Box(color, Box.Round).Inked(ThinLine);

    /// <summary>An outline alone, laid over the edge of a masked picture.</summary>
    public static Box Border(float radius) => new Box(Color.Clear, radius).Inked().Fill();

    /// <summary>A sunken area inside a panel.</summary>
    public static Box Hollow(Theme theme) => new(theme.Well, HollowRadius);

    /// <summary>The dashed place of something that is not there yet.</summary>
    public static Box Socket(float radius = 28) =>
        new(Palette.Paper.WithAlpha(0.5f), radius) { OutlineColor = Palette.Ink, OutlineWidth = ThinLine, Dash = 14 };

    /// <summary>A column on an outlined plate that hugs it.</summary>
    public static Column Card(Color color, params ReadOnlySpan<Node?> children) =>
        new Column(Gap / 2, Plate(color).Backdrop()).Padded(Gap).With(children);

    /// <summary>A column in a sunken area, as wide as its parent.</summary>
    public static Column Well(Theme theme, params ReadOnlySpan<Node?> children) =>
        new Column(Gap / 2, Hollow(theme).Backdrop()).Padded(Gap).FillWidth().With(children);

    /// <summary>A window as wide as its parent, which cuts off the scene inside it.</summary>
    public static Box Showcase(Color ground, float height, params ReadOnlySpan<Node?> scene) =>
        new Box(ground, HollowRadius).Sized(0, height).FillWidth().Masked(HollowRadius).With(scene);

    /// <summary>A small pill that hugs an icon and a word or number.</summary>
    public static Row Chip(Color color, params ReadOnlySpan<Node?> children) =>
        new Row(8, Pill(color).Backdrop()).Padded(new Insets(22, 8)).With(children);

    /// <summary>The red dot that asks for attention.</summary>
    public static Box Dot(float size = 40) => Pill(Palette.Red).Sized(size);

    private static readonly RadialFade RaysFade = new((0, 1), (0.45f, 0.65f), (1, 0));

    /// <summary>A slowly turning sunburst to put behind a prize.</summary>
    public static Sunburst Rays(float size, Color? color = null) => Sunburst(size, color).Spinning(24);

    /// <summary>Twelve rays, bright near the middle and gone at the rim.</summary>
    public static Sunburst Sunburst(float size, Color? color = null) =>
        new Sunburst(12, 16, RaysFade).Sized(size).Tinted(color ?? Palette.Gold);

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
}
