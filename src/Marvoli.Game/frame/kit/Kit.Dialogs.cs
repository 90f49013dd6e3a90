namespace Marvoli.Game;

// The frame of a popup, and how it comes and goes.
public static partial class Kit
{
    /// <summary>The title of a dialog or a page.</summary>
    public static Node Ribbon(Color color, Label title, float width = 620) =>
        Candy(color, 40).Sized(width, RibbonHeight).With(title.Fill(new Insets(36, 6, 36, 16)));

    /// <summary>A panel that hugs a column, under a title ribbon. Change its width with Sized(width, 0).</summary>
    public static DialogFrame Dialog(Theme theme, Label title, params ReadOnlySpan<Node?> content)
    {
        var panel = Plate(theme.Panel, 56);
        (panel.OutlineWidth, panel.Shadow) = (8, 16);
        var ribbon = Ribbon(theme.Header, title).Pin(Anchors.Top);
        return new DialogFrame(Gap * 1.25f, ribbon, panel.Backdrop().Blocking())
            .Padded(new Insets(DialogMargin, 96, DialogMargin, 48))
            .Sized(DialogWidth, 0)
            .With(content)
            .With(ribbon);
    }

    public static DialogFrame Dialog(Theme theme, string title, params ReadOnlySpan<Node?> content) =>
        Dialog(theme, Title(title), content);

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
}
