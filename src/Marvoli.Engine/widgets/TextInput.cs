/*
 * Edits the text of a label while this node is the host's TextFocus, which a click or Focus sets
 * and disabling gives up. Typing and backspace both assign Text, whose setter keeps the label, the
 * placeholder and Changed in step.
 */
using System.Globalization;

namespace Marvoli.Engine;

/// <summary>One line of text to type into. A click gives it the keyboard.</summary>
public class TextInput : Button, ITextHandler
{
    private const double BlinkSeconds = 0.5;

    private readonly Label label;
    private readonly Label placeholder;
    private readonly Box caret;

    public TextInput(Node background, Label label, Label placeholder, float padding)
    {
        this.label = label;
        this.placeholder = placeholder;
        Squashes = false;
        caret = new Box(label.Color) { Visible = false }.Sized(4, label.FontSize * 1.1f);
        this.With(background.Fill(), new Row(2, label, caret, placeholder).Aligned(Anchors.Left).Fill(padding).Masked());
    }

    public event Action<string>? Changed;

    public int MaxLength { get; set; } = 24;

    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            placeholder.Active = value.Length == 0;
            Changed?.Invoke(value);
        }
    }

    private bool HasFocus => Host.Input.TextFocus == this;

    public void Focus() => Host.Input.TextFocus = this;

    public void OnText(string text)
    {
        // Control characters are dropped, then the whole addition is refused if it would not fit:
        // with 23 of 24 used, two letters add nothing.
        string typed = Text + string.Concat(text.Where(letter => !char.IsControl(letter)));
        if (typed.Length <= MaxLength)
            Text = typed;
    }

    /// <summary>
    /// Cuts where the last text element starts, so a letter goes together with its combining
    /// accent. Empty text gives 0 and stays empty.
    /// </summary>
    public void OnBackspace() => Text = Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()];

    protected override void OnClick()
    {
        Focus();
        base.OnClick();
    }

    protected override void OnUpdate() => caret.Visible = HasFocus && Time.Real % (BlinkSeconds * 2) < BlinkSeconds;

    protected override void OnDisable()
    {
        if (HasFocus)
            Host.Input.TextFocus = null;
    }
}
