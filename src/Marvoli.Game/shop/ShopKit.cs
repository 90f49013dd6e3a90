namespace Marvoli.Game;

/// <summary>The pieces that several shop views are made of.</summary>
public static class ShopKit
{
    public const float CardWidth = 940;

    public static readonly Color Sky = Color.Rgb(0x9ad8f5);

    public static Image Picture(string name, float size) => Kit.Icon(Config.GetDynamicShop(name), size);

    /// <summary>A picture in front of a turning sunburst.</summary>
    public static Node Spotlight(Node picture, float size, Color? rays = null) =>
        new Node(Kit.Rays(size * 1.3f, rays), picture.Bobbing(8)).Sized(size);
}
