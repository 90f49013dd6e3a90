namespace Marvoli.Engine;

/// <summary>The layout words of buttons.</summary>
public static class ButtonExtensions
{
    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked += action;
        return button;
    }
}
