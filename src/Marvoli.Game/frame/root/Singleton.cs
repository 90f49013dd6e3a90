namespace Kestrune;

/// <summary>A node that exists once. It hangs from the world itself, so it outlives every scene.</summary>
public abstract class Singleton<T> : Node where T : Singleton<T>, new()
{
    protected Singleton()
    {
        Name = typeof(T).Name;
        App.Current.Set((T)this);
    }

    /// <summary>The one instance, made now if there is none.</summary>
    public static T Instance => App.Current.Find<T>() ?? Scene.Current.World.Add(new T());

    protected static bool Exists => App.Current.Find<T>() is not null;

    public static void DestroyInstance()
    {
        App.Current.Find<T>()?.Destroy();
        App.Current.Set<T>(null);
    }
}
