/*
 * Looks its key up once, at start; with an empty key or no Config yet, the label keeps its colour.
 */
namespace Marvoli.Game;

/// <summary>Gives its label a named colour.</summary>
public sealed class TextColorSetting(string keyColor = "") : Component
{
    public void SetTextColor(Color color) => (Node as Label)?.Color = color;

    protected override void OnStart()
    {
        if (keyColor.Length > 0 && Config.IsCreate)
            SetTextColor(Config.GetTextColor(keyColor));
    }
}
