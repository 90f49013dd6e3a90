namespace Marvoli.Game;

/// <summary>Lends objects out and takes them back.</summary>
public interface IPool<T>
{
    void Get(Action<T> onLoad);

    void Return(T obj);
}
