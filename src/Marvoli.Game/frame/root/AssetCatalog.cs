/*
 * Connects classes that carry an asset address to the asset store, so that asking for the address
 * creates the class. Install walks the declared pairs of an assembly and registers a factory for
 * each; the factories all end in Create.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrune;

/// <summary>Teaches the asset store every address that a class declares with an <see cref="AssetPathAttribute"/>.</summary>
public static class AssetCatalog
{
    /// <summary>
    /// Keeps each assembly's scan, so a repeated Install fills the then current store without
    /// another walk through the types.
    /// </summary>
    private static readonly ConcurrentDictionary<Assembly, (Type Type, AssetPathAttribute Address)[]> Declared = new();

    public static void Install(Assembly assembly)
    {
        foreach (var (type, address) in Declared.GetOrAdd(assembly, Scan))
        {
            // A skin covers a family of paths: the stage is read from the requested path and picks
            // the theme. Other addresses match one path and take the default theme.
            if (address is UIEventPathAttribute skin)
                AssetStore.Current.AddResolver(path => skin.StageOf(path) is { } stage ? Create(type, Theme.For(stage)) : null);
            else
                AssetStore.Current.Register(address.Path, () => Create(type, Theme.Default));
        }
    }

    private static (Type, AssetPathAttribute)[] Scan(Assembly assembly) =>
        [.. assembly.GetTypes().SelectMany(type => type.GetCustomAttributes<AssetPathAttribute>().Select(path => (type, path)))];

    /// <summary>
    /// The class needs a public constructor without parameters. Compose follows construction, as
    /// only then is there an object to hand the theme to.
    /// </summary>
    private static object Create(Type type, Theme theme)
    {
        object asset = Activator.CreateInstance(type)!;
        (asset as IThemed)?.Compose(theme);
        return asset;
    }
}
