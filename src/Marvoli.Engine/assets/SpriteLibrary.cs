namespace Marvoli.Engine;

/// <summary>The sprites under content/art, by atlas (the first folder) and name (the file's, in any subfolder).</summary>
public sealed class SpriteLibrary
{
    private readonly IContentSource content;
    private readonly Dictionary<string, Dictionary<string, Sprite>> atlases = [];
    private readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    internal SpriteLibrary(IContentSource content) => this.content = content;

    public static SpriteLibrary Current => App.Current.Sprites;

    /// <summary>The sprites that <see cref="Get"/> was asked for in vain, as "atlas/name".</summary>
    public IReadOnlyCollection<string> Missing => missing;

    /// <summary>A sprite that may well not exist.</summary>
    public Sprite? Find(string atlas, string name) => Atlas(atlas).GetValueOrDefault(name);

    /// <summary>A sprite that should exist. One that does not is noted in <see cref="Missing"/> and shows nothing.</summary>
    public Sprite? Get(string atlas, string name)
    {
        var sprite = Find(atlas, name);
        if (sprite is null && missing.Add($"{atlas}/{name}"))
            Log.Warning($"The sprite {atlas}/{name} is missing.");
        return sprite;
    }

    public IEnumerable<Sprite> All(string atlas) => Atlas(atlas).Values;

    /// <summary>The sprites of every atlas, in the order of their files.</summary>
    internal List<Sprite> Everything() =>
    [
        .. content.List("art")
            .Select(path => path.Split('/'))
            .Where(parts => parts.Length > 2)
            .Select(parts => parts[1])
            .Distinct()
            .SelectMany(All),
    ];

    /// <summary>Adds a sprite that has no file of its own, such as one composed of others.</summary>
    public void Add(string atlas, string name, Sprite sprite) => Atlas(atlas)[name] = sprite;

    private Dictionary<string, Sprite> Atlas(string atlas)
    {
        if (!atlases.TryGetValue(atlas, out var sprites))
            atlases[atlas] = sprites = Index(atlas);
        return sprites;
    }

    private Dictionary<string, Sprite> Index(string atlas) => content.List($"art/{atlas}")
        .Where(path => path.EndsWith(".svg", StringComparison.Ordinal))
        .Select(path => new Sprite(Path.GetFileNameWithoutExtension(path), () => content.ReadText(path)!))
        .ToDictionary(sprite => sprite.Name);
}
