using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>The whole pixels of a kept frame that have to be drawn again.</summary>
internal sealed class Damage : IDisposable
{
    private const int Tile = 32;

    private readonly SKRegion region = new();
    private readonly SKRegion part = new();
    private readonly List<int> moved = [];
    private readonly List<SKRectI> rects = [];
    private SKRectI screen;
    private int[] tails = [];
    private int[] links = [];
    private bool[] kept = [];
    private bool[] tiles = [];
    private int columns, rows;
    private bool isBuilt;


    /// <summary>The last frame's places of the nodes that are drawn again, in this frame's order.</summary>
    public List<int> Order { get; } = [];

    /// <summary>Counting pixels costs a little, so only a measurement asks for it.</summary>
    public bool CountsPixels { get; set; }

    /// <summary>The damaged pixels, when <see cref="CountsPixels"/> is on.</summary>
    public long Area => CountsPixels ? AreaOf(Built) : 0;

    public void Clear(SKSizeI size)
    {
        screen = SKRectI.Create(size);
        (columns, rows) = ((size.Width + Tile - 1) / Tile, (size.Height + Tile - 1) / Tile);
        if (tiles.Length < columns * rows)
            tiles = new bool[columns * rows];
        Array.Clear(tiles, 0, columns * rows);
        region.SetEmpty();
        rects.Clear();
        Wholes.Clear();
        isBuilt = true;
        Order.Clear();
    }

    public void AddAll() => Add(screen);

    /// <summary>
    /// Rectangles that are drawn again whole, after the tiles. A shape's edges come out a shade apart where a clip cuts
    /// through the shape, so one that touches the damage is drawn again as a whole.
    /// </summary>
    public List<SKRectI> Wholes { get; } = [];

    public bool TouchesTiles(SKRectI pixels)
    {
        pixels = SKRectI.Intersect(pixels, screen);
        if (pixels.IsEmpty)
            return false;

        for (int row = pixels.Top / Tile; row <= (pixels.Bottom - 1) / Tile; row++)
        {
            for (int column = pixels.Left / Tile; column <= (pixels.Right - 1) / Tile; column++)
            {
                if (tiles[row * columns + column])
                    return true;
            }
        }
        return false;
    }

    public bool TouchesWholes(SKRectI pixels)
    {
        foreach (var whole in Wholes)
        {
            if (whole.IntersectsWith(pixels))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Adds a whole rectangle, unless one that holds it is there already. Those that overlap become one, so that no
    /// shape within one is cut by another.
    /// </summary>
    public bool AddWhole(SKRectI pixels)
    {
        pixels = SKRectI.Intersect(pixels, screen);
        if (pixels.IsEmpty)
            return false;

        for (int i = Wholes.Count - 1; i >= 0; i--)
        {
            if (Wholes[i].Contains(pixels))
                return false;
            if (!Wholes[i].IntersectsWith(pixels))
                continue;

            pixels = SKRectI.Union(pixels, Wholes[i]);
            Wholes.RemoveAt(i);
            i = Wholes.Count;
        }
        Wholes.Add(pixels);
        isBuilt = false;
        return true;
    }

    /// <summary>
    /// Marks the tiles that the pixels lie in. Whole tiles make a clip of few rectangles, which is cheaper to draw
    /// through than the exact outline of many small moving things.
    /// </summary>
    public void Add(SKRectI pixels)
    {
        pixels = SKRectI.Intersect(pixels, screen);
        if (pixels.IsEmpty)
            return;

        for (int row = pixels.Top / Tile; row <= (pixels.Bottom - 1) / Tile; row++)
        {
            for (int column = pixels.Left / Tile; column <= (pixels.Right - 1) / Tile; column++)
                tiles[row * columns + column] = true;
        }
        isBuilt = false;
    }


    /// <summary>The damaged pixels that a run of calls covers, counting each call, when <see cref="CountsPixels"/> is on.</summary>
    public long AreaWithin(DrawCalls calls, int start, int end)
    {
        if (!CountsPixels)
            return 0;

        long area = 0;
        foreach (ref readonly var call in calls.Span[start..end])
        {
            if (call.Kind is DrawCallKind.Clip or DrawCallKind.Restore)
                continue;

            var bounds = call.Bounds;
            part.SetRect(SKRectI.Round(bounds));
            part.Op(Built, SKRegionOperation.Intersect);
            area += AreaOf(part);
        }
        return area;
    }

    /// <summary>
    /// The entries of <see cref="Order"/> that left their turn: all but the longest run that kept it. Any two nodes
    /// that changed places have one of them among these.
    /// </summary>
    public List<int> OutOfOrder()
    {
        moved.Clear();
        int count = Order.Count;
        int rising = 1;
        while (rising < count && Order[rising] > Order[rising - 1])
            rising++;
        if (rising >= count)
            return moved;

        if (tails.Length < count)
            (tails, links, kept) = (new int[count * 2], new int[count * 2], new bool[count * 2]);
        int length = 0;
        for (int i = 0; i < count; i++)
        {
            int low = 0, high = length;
            while (low < high)
            {
                int middle = (low + high) / 2;
                if (Order[tails[middle]] < Order[i])
                    low = middle + 1;
                else
                    high = middle;
            }
            links[i] = low > 0 ? tails[low - 1] : -1;
            tails[low] = i;
            length = Math.Max(length, low + 1);
        }

        Array.Clear(kept, 0, count);
        for (int i = tails[length - 1]; i >= 0; i = links[i])
            kept[i] = true;
        for (int i = 0; i < count; i++)
        {
            if (!kept[i])
                moved.Add(Order[i]);
        }
        return moved;
    }

    public void Dispose()
    {
        region.Dispose();
        part.Dispose();
    }

    /// <summary>The marked tiles as rectangles: runs along each row, stacked where rows repeat them.</summary>
    public List<SKRectI> Rects
    {
        get
        {
            if (!isBuilt)
                Build();
            return rects;
        }
    }

    public bool IsEmpty => Rects.Count == 0 && Wholes.Count == 0;

    /// <summary>The share of the tiles that are damaged.</summary>
    public float TileShare
    {
        get
        {
            int marked = 0;
            for (int i = 0; i < columns * rows; i++)
                marked += tiles[i] ? 1 : 0;
            return columns * rows == 0 ? 1 : (float)marked / (columns * rows);
        }
    }

    private SKRegion Built
    {
        get
        {
            if (!isBuilt)
                Build();
            return region;
        }
    }

    private void Build()
    {
        rects.Clear();
        region.SetEmpty();
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (!tiles[row * columns + column])
                    continue;

                int first = column;
                while (column + 1 < columns && tiles[row * columns + column + 1])
                    column++;
                var run = SKRectI.Intersect(new SKRectI(first * Tile, row * Tile, (column + 1) * Tile, (row + 1) * Tile), screen);
                int above = rects.Count - 1;
                while (above >= 0 && (rects[above].Bottom != run.Top || rects[above].Left != run.Left || rects[above].Right != run.Right))
                    above--;
                if (above >= 0)
                    rects[above] = rects[above] with { Bottom = run.Bottom };
                else
                    rects.Add(run);
            }
        }
        foreach (var rect in rects)
            region.Op(rect, SKRegionOperation.Union);
        foreach (var rect in Wholes)
            region.Op(rect, SKRegionOperation.Union);
        isBuilt = true;
    }

    private static long AreaOf(SKRegion pixels)
    {
        long area = 0;
        using var rects = pixels.CreateRectIterator();
        while (rects.Next(out var rect))
            area += (long)rect.Width * rect.Height;
        return area;
    }
}
