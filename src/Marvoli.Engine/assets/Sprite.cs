using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Marvoli.Engine;

/// <summary>
/// A picture that can be drawn at any size. Nothing is read until its size or parts are asked for, and nothing is
/// rendered until it is drawn. The sprites derived from one are cached, so asking again is cheap.
/// </summary>
/// <remarks>
/// A sprite read from markup, and one cropped from such a sprite, may be turned into its drawing on a worker thread
/// (<see cref="IsPreparedAnywhere"/>): that reads nothing but the content, so the drawing comes out the same either way.
/// </remarks>
public sealed class Sprite
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly Func<string>? markup;
    private readonly Func<XElement>? load;
    private readonly Func<SKPicture>? record;
    private readonly Lock gate = new();
    private Dictionary<string, Sprite>? derived;
    private Vector2? size;
    private SKPicture? picture;
    private XElement? document;

    /// <summary>A sprite read from SVG text. The tree of its markup is kept only once its parts or a variant are asked for.</summary>
    internal Sprite(string name, Func<string> markup)
    {
        Name = name;
        this.markup = markup;
        IsPreparedAnywhere = true;
    }

    internal Sprite(string name, Func<XElement> load, Vector2? size = null)
    {
        Name = name;
        this.load = load;
        this.size = size;
        IsPreparedAnywhere = true;
    }

    internal Sprite(string name, Vector2 size, Func<SKPicture> record, bool anywhere = false)
    {
        Name = name;
        this.size = size;
        this.record = record;
        IsPreparedAnywhere = anywhere;
    }

    public string Name { get; }

    /// <summary>Only the frame's thread sets the size, under the lock that a worker reads it in.</summary>
    public Vector2 Size
    {
        get
        {
            if (size is { } known)
                return known;

            lock (gate)
                return size ??= ReadSize();
        }
    }

    public IReadOnlyList<SpritePart> Parts => field ??= [.. Document.Elements().Where(IsPart).Select(ReadPart)];

    /// <summary>The drawing, with y down. Its cull rectangle hugs the ink, so small parts get small rasters.</summary>
    internal SKPicture Picture => Made(ref picture, () => record?.Invoke() ?? Render());

    /// <summary>The drawing has been made.</summary>
    internal bool IsPrepared => picture is not null;

    /// <summary>The drawing depends on the content alone, so any thread may make it.</summary>
    internal bool IsPreparedAnywhere { get; }

    private XElement Document => Made(ref document, () => load?.Invoke() ?? (markup is null ? new XElement(Svg + "svg") : XElement.Parse(markup())));

    /// <summary>The markup's tree is not kept, and has not been asked for.</summary>
    private bool IsUnread => markup is not null && Volatile.Read(ref document) is null;

    /// <summary>A sprite from SVG text.</summary>
    public static Sprite FromSvg(string name, string markup) => new(name, () => markup);

    /// <summary>An area of a drawing as a sprite, for a drawing that stands still and is costly to repeat every frame.</summary>
    public static Sprite FromDrawing(string name, Rect area, Action<Painter> draw) =>
        new(name, area.Size, () => Record(area.Size, canvas => App.Current.Rasters.PaintArea(canvas, area, 1, draw)));

    /// <summary>Several sprites drawn into one, back to front. Positions count from the middle, with y up.</summary>
    public static Sprite Compose(
        string name, Vector2 size, params (Sprite Sprite, Vector2 Position, float Scale, float Rotation)[] pieces) =>
        new(name, size, () => Record(size, canvas =>
        {
            foreach (var (sprite, position, scale, rotation) in pieces)
            {
                canvas.Save();
                canvas.Translate(size.X / 2 + position.X, size.Y / 2 - position.Y);
                canvas.RotateDegrees(-rotation);
                canvas.Scale(scale);
                canvas.DrawPicture(sprite.Picture, -sprite.Size.X / 2, -sprite.Size.Y / 2);
                canvas.Restore();
            }
        }));

    /// <summary>The same sprite with only these of its top-level groups.</summary>
    public Sprite Only(params string[] ids) => Derive(string.Join('+', ids), () =>
    {
        var kept = Document.Elements().Where(element => !IsPart(element) || ids.Contains(IdOf(element)));
        return new XElement(Document.Name, Document.Attributes(), kept);
    });

    /// <summary>The same sprite with one colour, written as #rrggbb in its file, exchanged for another.</summary>
    public Sprite Recolor(Color from, Color to) => Derive($"{from.ToHex()}>{to.ToHex()}", () =>
    {
        string markup = Document.ToString(SaveOptions.DisableFormatting);
        return XElement.Parse(markup.Replace($"#{from.ToHex()}", $"#{to.ToHex()}", StringComparison.OrdinalIgnoreCase));
    });

    /// <summary>An area in the SVG's coordinates as a sprite of its own, such as the face of a figure.</summary>
    public Sprite Crop(float x, float y, float width, float height)
    {
        var extent = new Vector2(width, height);
        return Derive(
            FormattableString.Invariant($"{x} {y} {width} {height}"),
            name => new Sprite(name, extent, () => Record(extent, canvas => canvas.DrawPicture(Picture, -x, -y)), IsPreparedAnywhere));
    }

    public override string ToString() => Name;

    internal static SKPicture Record(Vector2 size, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y), useRTree: true));
        return recorder.EndRecording();
    }

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    private static bool IsPart(XElement element) => element.Name.LocalName == "g" && IdOf(element) is not null;

    private static Vector2? ReadPair(string? text, int skip = 0) =>
        text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)[skip..] is [var x, var y]
            ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
            : null;

    /// <summary>Read without the lock once it is made, and made under it.</summary>
    private T Made<T>(ref T? field, Func<T> make) where T : class
    {
        if (Volatile.Read(ref field) is { } made)
            return made;

        lock (gate)
            return field ??= make();
    }

    private Vector2 ReadSize() => SizeIn(IsUnread ? ViewBoxOf(markup!()) : Document.Attribute("viewBox")?.Value);

    private Vector2 SizeIn(string? viewBox) =>
        ReadPair(viewBox, skip: 2) ?? throw new InvalidDataException($"The sprite {Name} has no viewBox.");

    /// <summary>Reads no further than the root's attributes.</summary>
    private static string? ViewBoxOf(string markup)
    {
        using var reader = XmlReader.Create(new StringReader(markup));
        reader.MoveToContent();
        return reader.GetAttribute("viewBox");
    }

    private SpritePart ReadPart(XElement group)
    {
        var pivot = ReadPair(group.Attribute("data-pivot")?.Value) ?? Size / 2;
        var fromMiddle = new Vector2(pivot.X - Size.X / 2, Size.Y / 2 - pivot.Y);
        return new SpritePart(IdOf(group)!, fromMiddle, group.Attribute("data-parent")?.Value);
    }

    private Sprite Derive(string key, Func<XElement> make) => Derive(key, name => new Sprite(name, make, Size));

    private Sprite Derive(string key, Func<string, Sprite> make)
    {
        derived ??= [];
        if (!derived.TryGetValue(key, out var sprite))
            derived[key] = sprite = make($"{Name}[{key}]");
        return sprite;
    }

    /// <summary>
    /// May run on a worker thread, so it leaves the cached size to the frame's thread. A file's markup is read afresh
    /// rather than kept: most sprites are only ever drawn, and a tree of each would stay in memory for nothing. The tree
    /// is drawn as it is, at the size of the sprite, unless it holds more than plain SVG.
    /// </summary>
    private SKPicture Render()
    {
        var tree = IsUnread ? XElement.Parse(markup!()) : Document;
        var extent = size ?? SizeIn(tree.Attribute("viewBox")?.Value);
        if (PlainSvg.CanDraw(tree))
            return Record(extent, canvas => PlainSvg.Draw(canvas, tree, extent));

        return RenderThroughModel(tree.ToString(SaveOptions.DisableFormatting), extent);
    }

    /// <summary>
    /// Goes once through Svg.Skia's way with a little of everything that our art uses beyond plain SVG. That code is
    /// large, and it is compiled and set up on its first call: on a worker thread, rather than in the frame of the first
    /// view that shows such a sprite, which it held up by 30 to 70 ms.
    /// </summary>
    internal static void PrepareModel()
    {
        const string Sample = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4">
              <defs>
                <linearGradient id="a"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity=".5"/></linearGradient>
                <radialGradient id="b" cx="2" cy="2" r="2" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#fff"/></radialGradient>
              </defs>
              <clipPath id="c"><rect width="4" height="4" rx="1"/></clipPath>
              <g clip-path="url(#c)" opacity=".5"><rect width="4" height="4" fill="url(#a)"/><circle cx="2" cy="2" r="2" fill="url(#b)"/></g>
            </svg>
            """;
        RenderThroughModel(Sample, new Vector2(4, 4)).Dispose();
    }

    /// <summary>Svg.Skia's way, for markup beyond what <see cref="PlainSvg"/> draws.</summary>
    internal static SKPicture RenderThroughModel(string text, Vector2 extent)
    {
        var document = SvgDocument.FromSvg<SvgDocument>(text);
        (document.Width, document.Height) = (new SvgUnit(SvgUnitType.User, extent.X), new SvgUnit(SvgUnitType.User, extent.Y));
        var (model, assets) = converter ??= NewConverter();
        return Record(extent, canvas => SKSvg.Draw(canvas, document, model, assets));
    }

    /// <summary>
    /// The conversion of markup into drawing calls, one for each thread that renders. Drawn straight into the sprite's
    /// recording, the markup leaves no picture of its own behind, and a thread that converts many sprites keeps its
    /// caches rather than leaving a set for each sprite to the collector.
    /// </summary>
    [ThreadStatic]
    private static (SkiaModel Model, SkiaSvgAssetLoader Assets)? converter;

    private static (SkiaModel, SkiaSvgAssetLoader) NewConverter()
    {
        var model = new SkiaModel(new SKSvgSettings());
        return (model, new SkiaSvgAssetLoader(model));
    }
}
