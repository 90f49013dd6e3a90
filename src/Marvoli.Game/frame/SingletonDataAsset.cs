using System.Collections;

namespace Kestrune;

/// <summary>A data asset that exists once in a running game, from the moment start-up has created it.</summary>
public abstract class SingletonDataAsset<T> where T : SingletonDataAsset<T>, ILoader, new()
{
    public static bool IsCreate => App.Current.Find<T>() != null;

    /// <summary>Reading it does not load it: ask <see cref="IsCreate"/> in code that can run before start-up has.</summary>
    public static T Instance => App.Current.Get<T>();

    /// <summary>A routine that loads the asset. Like every load, it never finishes inside the call.</summary>
    public static IEnumerator Create()
    {
        yield return null;
        CreateNow();
    }

    public static T CreateNow()
    {
        var asset = new T();
        App.Current.Set(asset);
        asset.Load();
        return asset;
    }
}
