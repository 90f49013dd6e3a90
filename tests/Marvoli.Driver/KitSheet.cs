/*
 * Builds one dialog that shows the kit's controls together, some of them in states that otherwise
 * need input or game data: locked, pressed or part filled. The constructor lays out the whole tree
 * in a single expression. The small helpers change a control and hand the same one back, so that
 * they can wrap it inside that expression.
 */
namespace Marvoli.Driver;

/// <summary>Every part of the kit on one page, to judge a change of style or of the renderer at a glance.</summary>
public sealed class KitSheet : Node
{
    public KitSheet(Theme theme)
    {
        var gem = SpriteLibrary.Current.Get("dynamic", "Dynamic_Icon_Gem");
        var dropdown = Kit.Dropdown(theme);
        dropdown.SetOptions(["English", "한국어", "日本語"]);

        this.Fill().With(
            new Box(Palette.Wall).Fill(),
            Kit.Dialog(theme, "Toy Workshop",
                Kit.Body("Toys run down the line, and the claw turns them into <#2F9E4F>money</color>."),
                Kit.Body("장난감 공장에 오신 것을 환영해요!\nおもちゃ工場へようこそ！", 34),
                Kit.Row(
                    Kit.Button(theme.Quiet, "Cancel").FillWidth(),
                    Kit.Button(theme.Confirm, "Confirm").FillWidth(),
                    Disabled(Kit.Button(theme.Confirm, "Locked").FillWidth())).FillWidth(),
                Kit.Row(
                    Kit.Button(theme.Premium, "120", gem).Captioned("Upgrade").Sized(260, 120),
                    Pressed(Kit.Button(theme.Ad, "Pressed").Sized(260, 120)),
                    Kit.IconButton(Palette.Blue, "Icon_Menu", 110).With(Kit.Dot().Pin(Anchors.TopRight, -8, -8)),
                    Kit.Icon("Icon_Gear", 100).Spinning(4)),
                Kit.Row(
                    Filled(Kit.Bar(theme.Confirm, 300), 0.04f, "1/25"),
                    Filled(Kit.Bar(theme.Accent, 480, 56).Outlined(), 0.6f, "Stage 3 · 6/10")),
                Kit.Tabs(out var tabs, Kit.Tab(theme, "Gems", gem), Kit.Tab(theme, "Packs"), Kit.Tab(theme, "Boosts")),
                Kit.List(theme, 440, out _, new Column(14, [.. Enumerable.Range(1, 8).Select(number => Entry(theme, number))])),
                Kit.Row(dropdown, Kit.TextInput("Your name", 400))
            ).Closable(out _));
        // The tabs come out of the expression above through an out variable, so the first one is
        // selected once the tree is built.
        tabs.SelectedIndex = 0;
    }

    /// <summary>
    /// The list asks for numbers 1 to 8, and the level is three times the number, so the last row
    /// reads Lv.24.
    /// </summary>
    private static Row Entry(Theme theme, int number) =>
        Kit.Row(
            Kit.Plate(theme.Panel).Backdrop(),
            Kit.Icon("Icon_Robot", 96),
            new Column(0, Kit.Text($"Robot no. {number}"), Kit.Note("Winds up by itself")).Aligned(Anchors.Left),
            Kit.Spring(),
            Kit.Chip(Palette.Butter, Kit.Text($"Lv.{number * 3}", 30)),
            Kit.Checkbox()).Padded(Kit.Gap).FillWidth();

    /// <summary>
    /// Fill and label are set separately and nothing ties them together, so the caller passes a
    /// matching pair: 0.04 with 1/25, 0.6 with 6/10.
    /// </summary>
    private static Bar Filled(Bar bar, float value, string text)
    {
        (bar.Value, bar.Label.Text) = (value, text);
        return bar;
    }

    private static Button Disabled(Button button)
    {
        button.Interactable = false;
        return button;
    }

    private static Button Pressed(Button button)
    {
        // Hands the press straight to the button and sends no release after it, so the page shows
        // it held down.
        button.OnPointerDown(Vector2.Zero);
        return button;
    }
}
