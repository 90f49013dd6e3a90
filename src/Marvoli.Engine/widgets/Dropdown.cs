namespace Marvoli.Engine;

/// <summary>A button that shows the chosen option and opens a list of all of them beneath itself.</summary>
public class Dropdown : Button
{
    private readonly Label caption;
    private readonly Func<string, bool, Button> makeOption;
    private readonly Func<Node, Node> makePanel;
    private IReadOnlyList<string> options = [];
    private Node? list;

    /// <param name="caption">A label among the button's children, which shows the chosen option.</param>
    /// <param name="makeOption">Makes the button of an option, given its text and whether it is the chosen one.</param>
    /// <param name="makePanel">Frames the column of options.</param>
    public Dropdown(Label caption, Func<string, bool, Button> makeOption, Func<Node, Node> makePanel)
    {
        this.caption = caption;
        this.makeOption = makeOption;
        this.makePanel = makePanel;
        Squashes = false;
    }

    /// <summary>Raised when the player chooses another option.</summary>
    public event Action<int>? Changed;

    public int Value
    {
        get;
        set
        {
            field = value;
            caption.Text = options.ElementAtOrDefault(value) ?? "";
        }
    }

    public void SetOptions(IEnumerable<string> texts, int value = 0)
    {
        options = [.. texts];
        Value = value;
    }

    protected override void OnClick()
    {
        base.OnClick();
        var buttons = options.Select((text, index) => makeOption(text, index == Value).OnClick(() => Choose(index)));
        var panel = makePanel(new Column(6, [.. buttons])).Pivoted(Anchors.Top);

        // The list hangs from the screen, out of reach of any mask, over an area that closes it.
        var outside = new Button(panel) { Squashes = false }.Fill().OnClick(Close);
        list = Scene.Current.Overlay.Add(outside.Sorted(int.MaxValue, SortingLayer.Top));
        panel.WorldPosition = new Vector2(ScreenRect.Center.X, Math.Max(ScreenRect.Bottom, panel.Height));
        App.Current.BackLayers.Opened(list, Close);
    }

    protected override void OnDisable() => Close();

    private void Choose(int index)
    {
        Close();
        if (index == Value)
            return;

        Value = index;
        Changed?.Invoke(index);
    }

    private void Close() => list?.Destroy();
}
