namespace Marvoli.Game;

/// <summary>The game's chunky button: an optional caption over an icon and a text. Grey while not interactable.</summary>
public class CandyButton : Button
{
    private const float DefaultWidth = 340;
    private const float DefaultHeight = 120;
    private const float SidePadding = 20;

    private readonly Box body;

    public CandyButton(Color color, string text = "", Sprite? icon = null)
    {
        Size = new Vector2(DefaultWidth, DefaultHeight);
        body = Add(Kit.Candy(color).Fill());
        Color = color;
        Caption = Kit.Title("", 28).Inactive();
        Icon = Kit.Icon(icon, 56);
        Icon.Active = icon is not null;
        Label = Kit.Title(text, 42);
        Face = Add(new Node(new Column(-4, Caption, new Row(10, Icon, Label))).Fill(new Insets(0, 0, 0, 10)));
        Clicked += Kit.PlayClick;
    }

    public Label Label { get; }

    /// <summary>The small line above the text; see <see cref="Captioned"/>.</summary>
    public Label Caption { get; }

    public Image Icon { get; }

    /// <summary>The area above the lip, for any further content.</summary>
    public Node Face { get; }

    /// <summary>The colour while it is interactable.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            OnInteractableChanged();
        }
    }

    public void SetIcon(Sprite? sprite)
    {
        Icon.Sprite = sprite;
        Icon.Active = sprite is not null;
        FitText();
    }

    /// <summary>Adds a small line above the text, as in "Upgrade" over a price.</summary>
    public CandyButton Captioned(string caption)
    {
        Caption.Saying(caption).Active = true;
        return TextSize(36);
    }

    public CandyButton TextSize(float size)
    {
        Label.FontSize = size;
        Caption.FontSize = size * 0.76f;
        Icon.Sized(size * 1.3f);
        return this;
    }

    protected override void OnEnable() => FitText();

    protected override void Draw(Painter painter) => FitText();

    /// <summary>Grey as if it were not interactable, but it still takes a tap, so that it can say what opens it.</summary>
    public bool LooksLocked
    {
        get;
        set
        {
            field = value;
            OnInteractableChanged();
        }
    }

    protected override void OnInteractableChanged() => body.Color = Interactable && !LooksLocked ? Color : Palette.Off;

    /// <summary>The width can change at any time when the button is stretched, so the texts follow it when drawn.</summary>
    private void FitText()
    {
        float room = Width - SidePadding * 2;
        Caption.MaxWidth = room;
        Label.MaxWidth = room - (Icon.Active ? Icon.Width + 10 : 0);
    }
}
