namespace Marvoli.Game;

/// <summary>An asset whose layout is built in a theme, once, right after it is made.</summary>
public interface IThemed
{
    void Compose(Theme theme);
}
