/*
 * Looks up both colours by key on every SetValue call and writes them into the label as rich-text
 * tags.
 */
namespace Marvoli.Game;

/// <summary>Writes "3/10" on its label, each half in a named colour.</summary>
public sealed class ProgressText(string frontTextColorKey, string backTextColorKey) : Component
{
    public void SetValue(string front, string back)
    {
        // The slash sits inside the back half's tag, so it takes that colour.
        if (Node is Label text)
            text.Text = $"<color=#{Hex(frontTextColorKey)}>{front}</color><color=#{Hex(backTextColorKey)}>/{back}";
        else
            Log.Error("ProgressText::SetValue  text is null");
    }

    private static string Hex(string colorKey) => Config.GetTextColor(colorKey).ToHex();
}
