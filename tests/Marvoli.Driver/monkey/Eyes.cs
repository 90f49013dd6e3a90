using System.Text.RegularExpressions;

namespace Marvoli.Driver;

/// <summary>
/// What a monkey sees on the screen. It prefers the buttons that it has pressed least, which leads it deep into the menus,
/// and it notices a label whose text has gone wrong.
/// </summary>
internal sealed partial class Eyes(GameDriver game, Random random)
{
    private readonly Dictionary<int, int> pressesByPlace = [];
    private readonly List<(Button Button, int Place)> buttons = [];

    /// <summary>Whether a button has been found in reach since this was last cleared: input was free at that moment.</summary>
    public bool HasReached { get; set; }

    public static string Describe(Button button) =>
        $"{button.GetInParents<UIBase>()}: {button.GetAll<Label>().LastOrDefault(label => label.IsActive)?.Text}";

    /// <summary>A button that a click would reach, for pressing it.</summary>
    public Button? ChooseButton()
    {
        double Reluctance(int place) => random.NextDouble() * (1 + pressesByPlace.GetValueOrDefault(place));

        foreach (var (button, place) in Uncovered().OrderBy(seen => Reluctance(seen.Place)))
        {
            if (!game.CanReach(button))
                continue;
            pressesByPlace[place] = pressesByPlace.GetValueOrDefault(place) + 1;
            HasReached = true;
            return button;
        }
        return null;
    }

    public bool SeesAButton() => Uncovered().Any(seen => game.CanReach(seen.Button));

    /// <summary>Where on the screen the play field answers a tap.</summary>
    public List<Vector2> FieldTargets() =>
    [
        .. game.App.Scene.World.GetAll<BoxCollider>().Where(collider => collider.Node.IsActive)
            .Select(collider => Camera.Main.WorldToScreen(collider.Bounds.Center)).Where(Screen.Rect.Contains),
    ];

    private static (SortingLayer, int) DepthOf(Node node)
    {
        var (layer, order) = (node.Layer, node.Order);
        for (var above = node.Parent; above is not null; above = above.Parent)
            (layer, order) = (layer ?? above.Layer, order ?? above.Order);
        return (layer ?? default, order ?? 0);
    }

    /// <summary>A key in place of its text, a placeholder that was not filled, or a countdown that has run past zero.</summary>
    [GeneratedRegex(@"str_|\{\d|-\d+[dhms]\b|" + LocalizeExtention.MissingPrefix)]
    private static partial Regex Garbled { get; }

    /// <summary>Leaves out what lies behind a backdrop, since hit tests are a monkey's main cost.</summary>
    private IEnumerable<(Button Button, int Place)> Uncovered()
    {
        buttons.Clear();
        Scan(game.App.Scene.World, place: 0);
        Scan(game.App.Scene.Overlay, place: 1);

        var corner = game.App.Scene.NodeAt(Vector2.One);
        var backdrop = corner is not null && corner.ScreenRect.Contains(Screen.Size - Vector2.One) ? DepthOf(corner) : default;
        return buttons.Where(seen =>
            DepthOf(seen.Button).CompareTo(backdrop) >= 0 && Screen.Rect.Contains(seen.Button.ScreenRect.Center));
    }

    /// <param name="place">Stands for the node's place in its view, and so is the same after a restart.</param>
    private void Scan(Node node, int place)
    {
        if (!node.Active || !node.Visible)
            return;

        if (node is UIBase)
            place = node.GetType().MetadataToken;
        if (node is Button { Interactable: true } button)
            buttons.Add((button, place));
        if (node is Label label && Garbled.IsMatch(label.Text))
            throw new DriverException($"{label.GetInParents<UIBase>()} shows \"{label.Text}\".");
        for (int i = 0; i < node.Children.Count; i++)
            Scan(node.Children[i], unchecked(place * 31 + i));
    }
}
