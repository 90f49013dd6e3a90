using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// A frame drawn straight starts from the calm picture: every node that has stayed as it was and that nothing drawn
/// straight beneath it touches. Still opaque panels, such as the bars of the HUD over a sweeping light, are kept in a
/// picture of their own, each showing all that is drawn from the panel up. What is drawn straight then leaves out what
/// lies wholly within a panel, cuts pictures around the panels, and the panels are copied over it last.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>Frames a node must have stayed the same to be kept, so that one that changes now and then is not drawn again and again.</summary>
    private const int SettledFrames = 30;

    /// <summary>
    /// Frames that the calm picture stays as it is before a few nodes are added to it, and that those must have stayed
    /// the same, so that parts that blink now and then do not make the picture be drawn again and again.
    /// </summary>
    private const int CalmFrames = 120;

    /// <summary>Settled nodes that cover this share of the screen are worth drawing the calm picture again for soon.</summary>
    private const int WorthAdding = 8;

    /// <summary>Frames between looks at how much the settled nodes that the calm picture does not hold cover.</summary>
    private const int LookFrames = 8;

    /// <summary>A panel smaller than this share of the screen is drawn straight, as keeping it costs more than it saves.</summary>
    private const int SmallestPanelShare = 128;

    /// <summary>A kept panel that has been narrowed is drawn again at its full size once that is this much larger.</summary>
    private const float PanelRegrowth = 1.25f;

    /// <summary>The side of the cells that tell where something drawn straight lies, for finding what may go beneath it.</summary>
    private const int Cell = 8;

    private readonly List<(SKRectI Area, int At)> panels = [];
    private readonly List<KeptPanel> keptPanels = [];
    private readonly List<KeptPanel> unusedPanels = [];
    private readonly List<Node> calmNodes = [];
    private readonly List<Node> heldNodes = [];
    private readonly List<Node> passNodes = [];
    private readonly SKRegion panelRegion = new();
    private readonly SKRegion shiftedPanels = new();
    private readonly SKRegion counted = new();
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPixmap calmPixels = new();
    private bool[] straightCells = [];

    /// <summary>Frames drawn over the calm picture since it was last drawn.</summary>
    private int calmAge;
    private bool wasOverCalm;

    /// <summary>Whether the calm picture covers every pixel, so that copying it replaces what lay beneath as blending would.</summary>
    private bool isCalmOpaque;
    private SKSurface? calm;
    private SKSurface? panelPicture;
    private (SKSizeI Size, GRRecordingContext? Context) calmFor;

    /// <summary>Draws the frame straight over the calm picture and under the panels, each drawn again first where what it holds has changed.</summary>
    private void DrawOverCalm(SKCanvas canvas, float scale, int left, int top, bool replaces)
    {
        MakeCalmSurfaces();
        MarkSettled();
        FindPanels();
        KeepPanels(scale);
        MarkHeld();
        KeepCalm(scale);
        wasOverCalm = true;

        int first = 0;
        if (calmNodes.Count > 0)
            CopyCalm(canvas, left, top, replaces);
        else
            first = DrawBackdrop(canvas, left, top, replaces);
        DrawRestless(canvas, scale, left, top, first);
        CopyPanels(canvas, left, top);
    }

    private void MakeCalmSurfaces()
    {
        var size = keptFor.Size;
        var context = keptFor.Context;
        if (calm is not null && calmFor == (size, context))
            return;

        calm?.Dispose();
        panelPicture?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        calm = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
        panelPicture = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
        calmFor = (size, context);
        calmNodes.Clear();
        keptPanels.Clear();
    }

    /// <summary>Counts the frames in a row that each node has drawn the same.</summary>
    private void MarkSettled()
    {
        // A new size forgets the last frame's nodes, but not where they were.
        bool hasLastFrame = lastDrawn.Count > 0;
        var span = CollectionsMarshal.AsSpan(drawn);
        for (int i = 0; i < span.Length; i++)
        {
            ref var now = ref span[i];
            now.Settled = hasLastFrame && lastPlaces.TryGetValue(now.Node, out int place) && IsUnchanged(now, lastDrawn[place])
                ? Math.Min(lastDrawn[place].Settled + 1, CalmFrames)
                : 0;
        }
    }

    private static bool IsSettled(in Drawn item) => item.Settled >= SettledFrames && item.Restless == 0;

    /// <summary>
    /// The areas that a settled node fills opaquely, narrowed away from anything above it that changes or whose
    /// smoothed edges a clip would cut.
    /// </summary>
    private void FindPanels()
    {
        var toPixels = ToPixels(keptFor.Scale, 0, 0);
        long smallest = Area(SKRectI.Create(keptFor.Size)) / SmallestPanelShare;
        for (int at = 0; at < drawn.Count && Has(Shortcut.Panels); at++)
        {
            var item = drawn[at];
            if (!IsSettled(item))
                continue;

            var mask = item.Mask.Transform(toPixels);
            var within = Inside(SKRect.Create(mask.X, mask.Y, mask.Width, mask.Height), item.MaskRadius * keptFor.Scale);
            int depth = 0;
            for (int call = item.Start; call < item.End; call++)
            {
                ref readonly var fill = ref calls.Span[call];
                depth += fill.Kind == DrawCallKind.Clip ? 1 : fill.Kind == DrawCallKind.Restore ? -1 : 0;
                var area = depth == 0 ? SKRectI.Intersect(OpaqueArea(fill, SmallestPanelShare), within) : SKRectI.Empty;
                if (Area(area) < smallest)
                    continue;

                area = Narrowed(area, at, call);
                if (Area(area) >= smallest)
                    panels.Add((area, at));
            }
        }
    }

    /// <summary>A panel's area, kept clear of what changes above it and of edges that it would cut.</summary>
    private SKRectI Narrowed(SKRectI area, int at, int fill)
    {
        for (int i = at; i < drawn.Count && !area.IsEmpty; i++)
        {
            var item = drawn[i];
            if (!item.Bounds.IntersectsWith(area))
                continue;
            if (!IsSettled(item) || (item.MaskRadius > 0 && !area.Contains(item.Bounds)))
            {
                area = LargestOutside(area, item.Bounds);
                continue;
            }

            for (int call = item.Start; call < item.End && !area.IsEmpty; call++)
            {
                ref readonly var shape = ref calls.Span[call];
                var bounds = Pixels(shape.Bounds);
                if (call != fill && shape.HasCurvedEdges && bounds.IntersectsWith(area) && !area.Contains(bounds))
                    area = LargestOutside(area, bounds);
            }
        }
        return area;
    }

    /// <summary>The largest of the four bands of an area that lie beside a hole in it.</summary>
    private static SKRectI LargestOutside(SKRectI area, SKRectI hole)
    {
        ReadOnlySpan<SKRectI> sides =
        [
            area with { Bottom = Math.Min(area.Bottom, hole.Top) },
            area with { Top = Math.Max(area.Top, hole.Bottom) },
            area with { Right = Math.Min(area.Right, hole.Left) },
            area with { Left = Math.Max(area.Left, hole.Right) },
        ];
        var largest = SKRectI.Empty;
        foreach (var side in sides)
        {
            if (side.Width > 0 && side.Height > 0 && Area(side) > Area(largest))
                largest = side;
        }
        return largest;
    }

    /// <summary>
    /// Keeps the picture of each panel that shows the same as when it was drawn, within the part of it that still
    /// does, and draws the others afresh.
    /// </summary>
    private void KeepPanels(float scale)
    {
        unusedPanels.AddRange(keptPanels);
        keptPanels.Clear();
        long smallest = Area(SKRectI.Create(keptFor.Size)) / SmallestPanelShare;
        var span = CollectionsMarshal.AsSpan(panels);
        for (int i = 0; i < span.Length; i++)
        {
            ref var panel = ref span[i];
            var node = drawn[panel.At].Node;
            int found = unusedPanels.Count - 1;
            while (found >= 0 && unusedPanels[found].Node != node)
                found--;
            var kept = found >= 0 ? unusedPanels[found] : new KeptPanel(node);
            if (found >= 0)
                unusedPanels.RemoveAt(found);

            var shared = SKRectI.Intersect(panel.Area, kept.Area);
            if (found >= 0 && Area(shared) >= smallest && Area(panel.Area) <= Area(shared) * PanelRegrowth
                && ShowsTheSame(kept, panel.At, shared))
            {
                panel.Area = kept.Area = shared;
            }
            else
            {
                kept.Area = panel.Area;
                DrawPanel(kept, panel.At, scale);
            }
            keptPanels.Add(kept);
        }
        unusedPanels.Clear();

        panelRegion.SetEmpty();
        foreach (var (area, _) in panels)
            panelRegion.Op(area, SKRegionOperation.Union);
    }

    /// <summary>Whether the nodes that a kept panel was drawn from are, within an area, the ones that touch it now.</summary>
    private bool ShowsTheSame(KeptPanel kept, int at, SKRectI area)
    {
        int passed = 0;
        foreach (var (node, bounds) in kept.Pass)
        {
            if (!bounds.IntersectsWith(area))
                continue;

            while (at < drawn.Count && !drawn[at].Bounds.IntersectsWith(area))
                at++;
            if (at == drawn.Count || drawn[at].Node != node || drawn[at].Bounds != bounds)
                return false;

            at++;
            passed++;
        }
        while (at < drawn.Count && !drawn[at].Bounds.IntersectsWith(area))
            at++;
        return at == drawn.Count && passed > 0;
    }

    /// <summary>Draws a panel within itself from its own node up, so that it shows what it will show over what is drawn straight.</summary>
    private void DrawPanel(KeptPanel kept, int at, float scale)
    {
        var area = kept.Area;
        var canvas = panelPicture!.Canvas;
        var toPixels = ToPixels(scale, 0, 0);
        kept.Pass.Clear();
        painter.ForgetMatrix();
        int baseline = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(area.Left, area.Top, area.Width, area.Height));
        canvas.Clear(SKColors.Transparent);
        if (CountsPixels)
            PixelsWritten += Area(area);
        int clipped = canvas.Save();
        (Rect Area, float Radius) mask = default;
        foreach (var item in CollectionsMarshal.AsSpan(drawn)[at..])
        {
            if (!item.Bounds.IntersectsWith(area))
                continue;

            kept.Pass.Add((item.Node, item.Bounds));
            ClipToMask(canvas, ref mask, clipped, item.Mask, item.MaskRadius, toPixels, scale);
            calls.Play(canvas, item.Start, item.End, within: area);
            if (CountsPixels)
                PixelsWritten += AreaWithin(item, area);
        }
        canvas.RestoreToCount(baseline);
        painter.ForgetMatrix();
    }

    /// <summary>Whether every pixel of a surface in memory is opaque; never for one whose pixels are out of reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsOpaque(SKSurface surface)
    {
        var pixmap = calmPixels;
        if (!surface.PeekPixels(pixmap) || pixmap.BytesPerPixel != 4 || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return false;

        var pixels = pixmap.GetPixelSpan<uint>();
        int stride = pixmap.RowBytes / 4;
        for (int row = 0; row < pixmap.Height; row++)
        {
            if (!IsRowOpaque(pixels, row * stride, 0, pixmap.Width - 1))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Holds each settled node that nothing drawn straight before it touches. What lies wholly within a panel is
    /// neither drawn straight nor in the way. Each call is looked at on its own, as a node such as the belt reaches over
    /// much of the screen and touches little of it. Nodes are added to the calm picture when together they cover much of
    /// the screen, or a few that have long stayed the same once it has stayed as it is for a while, so that a part that
    /// blinks now and then, or that something passes beneath, does not make the picture be drawn again and again.
    /// </summary>
    private void MarkHeld()
    {
        calmAge++;
        if (calmNodes.Count > 0 && calmAge < CalmFrames && calmAge % LookFrames != 0)
        {
            MarkHeld(joinAfter: int.MaxValue);
            return;
        }

        long added = MarkHeld(joinAfter: SettledFrames);
        if (added > 0 && calmNodes.Count > 0 && added * WorthAdding < Area(SKRectI.Create(keptFor.Size)))
            MarkHeld(joinAfter: calmAge >= CalmFrames ? CalmFrames : int.MaxValue);
    }

    /// <summary>
    /// Marks the held nodes, adding to those on the calm picture the ones that have stayed the same for some frames,
    /// and tells the area of those added.
    /// </summary>
    private long MarkHeld(int joinAfter)
    {
        int columns = (keptFor.Size.Width + Cell - 1) / Cell, rows = (keptFor.Size.Height + Cell - 1) / Cell;
        if (straightCells.Length < columns * rows)
            straightCells = new bool[columns * rows];
        Array.Clear(straightCells, 0, columns * rows);
        heldNodes.Clear();

        long added = 0;
        var screen = SKRectI.Create(keptFor.Size);
        var span = CollectionsMarshal.AsSpan(drawn);
        for (int i = 0; i < span.Length; i++)
        {
            ref var item = ref span[i];
            item.Held = false;
            var within = SKRectI.Intersect(item.Bounds, screen);
            if (within.IsEmpty || IsWithinPanel(item.Bounds))
                continue;

            bool wasHeld = lastPlaces.TryGetValue(item.Node, out int place) && place < lastDrawn.Count && lastDrawn[place].Held;
            item.Held = (wasHeld || item.Settled >= joinAfter) && IsSettled(item) && Has(Shortcut.Calm) && !Touches(item, within, columns);
            if (item.Held)
            {
                heldNodes.Add(item.Node);
                added += wasHeld ? 0 : Area(within);
            }
            else
            {
                Mark(item, within, columns);
            }
        }
        return added;
    }

    private bool Touches(in Drawn item, SKRectI within, int columns)
    {
        foreach (ref readonly var call in calls.Span[item.Start..item.End])
        {
            var touched = CellsOf(call, within);
            if (!touched.IsEmpty && AnyCell(touched, columns))
                return true;
        }
        return false;
    }

    private void Mark(in Drawn item, SKRectI within, int columns)
    {
        foreach (ref readonly var call in calls.Span[item.Start..item.End])
        {
            var touched = CellsOf(call, within);
            if (!touched.IsEmpty)
                MarkCells(touched, columns);
        }
    }

    /// <summary>The cells that a call may touch within an area; none for a clip, which touches nothing itself.</summary>
    private static SKRectI CellsOf(in DrawCall call, SKRectI within)
    {
        var pixels = call.Kind is DrawCallKind.Clip or DrawCallKind.Restore ? SKRectI.Empty : SKRectI.Intersect(Pixels(call.Bounds), within);
        return pixels.IsEmpty
            ? SKRectI.Empty
            : new SKRectI(pixels.Left / Cell, pixels.Top / Cell, (pixels.Right - 1) / Cell + 1, (pixels.Bottom - 1) / Cell + 1);
    }

    private bool AnyCell(SKRectI cells, int columns)
    {
        for (int row = cells.Top; row < cells.Bottom; row++)
        {
            if (Array.IndexOf(straightCells, true, row * columns + cells.Left, cells.Width) >= 0)
                return true;
        }
        return false;
    }

    private void MarkCells(SKRectI cells, int columns)
    {
        for (int row = cells.Top; row < cells.Bottom; row++)
            Array.Fill(straightCells, true, row * columns + cells.Left, cells.Width);
    }

    /// <summary>A clip around the panels slows a picture down, so only one that reaches them is cut.</summary>
    private bool IsNearPanel(SKRectI bounds)
    {
        foreach (var (area, _) in panels)
        {
            if (area.IntersectsWith(bounds))
                return true;
        }
        return false;
    }

    private bool IsWithinPanel(SKRectI bounds)
    {
        foreach (var (area, _) in panels)
        {
            if (area.Contains(bounds))
                return true;
        }
        return false;
    }

    /// <summary>Draws the calm picture again when the nodes that it holds are not the ones it held.</summary>
    private void KeepCalm(float scale)
    {
        if (CollectionsMarshal.AsSpan(calmNodes).SequenceEqual(CollectionsMarshal.AsSpan(heldNodes)))
            return;

        calmNodes.Clear();
        calmNodes.AddRange(heldNodes);
        calmAge = 0;
        if (calmNodes.Count == 0)
            return;

        var canvas = calm!.Canvas;
        var toPixels = ToPixels(scale, 0, 0);
        painter.ForgetMatrix();
        int baseline = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        if (CountsPixels)
            PixelsWritten += Area(SKRectI.Create(keptFor.Size));
        (Rect Area, float Radius) mask = default;
        foreach (var item in drawn)
        {
            if (!item.Held)
                continue;

            ClipToMask(canvas, ref mask, baseline, item.Mask, item.MaskRadius, toPixels, scale);
            calls.Play(canvas, item.Start, item.End);
            if (CountsPixels)
                PixelsWritten += CoveredArea(item);
        }
        canvas.RestoreToCount(baseline);
        painter.ForgetMatrix();
        isCalmOpaque = IsOpaque(calm);
    }

    private long AreaWithin(in Drawn item, SKRectI area)
    {
        long total = 0;
        foreach (ref readonly var call in calls.Span[item.Start..item.End])
        {
            if (call.Kind is not (DrawCallKind.Clip or DrawCallKind.Restore))
                total += Area(SKRectI.Intersect(Pixels(call.Bounds), area));
        }
        return total;
    }

    /// <summary>
    /// Copies the calm picture outside the panels. Where it covers every pixel, or is to replace what the canvas
    /// holds, it is copied rather than blended, which costs a fraction.
    /// </summary>
    private void CopyCalm(SKCanvas canvas, int left, int top, bool replaces)
    {
        painter.ForgetMatrix();
        canvas.Save();
        canvas.ResetMatrix();
        CutAroundPanels(canvas, left, top);
        views.Draw(calm!, canvas, left, top, isCalmOpaque || replaces ? copy : null);
        canvas.Restore();
        if (CountsPixels)
            PixelsWritten += Area(SKRectI.Create(keptFor.Size)) - RegionArea(panelRegion);
    }

    /// <summary>Copies the panels over what is drawn straight; being opaque, they are copied rather than blended.</summary>
    private void CopyPanels(SKCanvas canvas, int left, int top)
    {
        if (panels.Count == 0)
            return;

        painter.ForgetMatrix();
        canvas.Save();
        canvas.ResetMatrix();
        shiftedPanels.SetRegion(panelRegion);
        shiftedPanels.Translate(left, top);
        canvas.ClipRegion(shiftedPanels);
        views.Draw(panelPicture!, canvas, left, top, copy);
        canvas.Restore();
        if (CountsPixels)
            PixelsWritten += RegionArea(panelRegion);
    }

    private void CutAroundPanels(SKCanvas canvas, int left, int top)
    {
        shiftedPanels.SetRegion(panelRegion);
        shiftedPanels.Translate(left, top);
        canvas.ClipRegion(shiftedPanels, SKClipOperation.Difference);
    }

    /// <summary>Forgets the last frame's panels, which only a frame drawn over the calm picture has.</summary>
    private void ForgetPanels()
    {
        panels.Clear();
        panelRegion.SetEmpty();
        if (!wasOverCalm)
        {
            calmNodes.Clear();
            keptPanels.Clear();
        }
        wasOverCalm = false;
    }

    /// <summary>The pixels of a node's calls that a cut around the panels leaves.</summary>
    private long AreaOutsidePanels(in Drawn item)
    {
        var screen = SKRectI.Create(keptFor.Size);
        long area = 0;
        foreach (ref readonly var call in calls.Span[item.Start..item.End])
        {
            if (call.Kind is DrawCallKind.Clip or DrawCallKind.Restore)
                continue;

            counted.SetRect(SKRectI.Intersect(Pixels(call.Bounds), screen));
            counted.Op(panelRegion, SKRegionOperation.Difference);
            area += RegionArea(counted);
        }
        return area;
    }

    private static long RegionArea(SKRegion region)
    {
        long area = 0;
        using var rects = region.CreateRectIterator();
        while (rects.Next(out var rect))
            area += Area(rect);
        return area;
    }

    private void DisposeCalm()
    {
        calm?.Dispose();
        panelPicture?.Dispose();
        panelRegion.Dispose();
        shiftedPanels.Dispose();
        counted.Dispose();
        copy.Dispose();
        calmPixels.Dispose();
    }

    [Flags]
    private enum Cuts
    {
        Cover = 1,
        Panels = 2,
    }

    /// <summary>A panel on the picture of panels: the area that it shows, and the nodes, with their bounds, that it was drawn from.</summary>
    private sealed class KeptPanel(Node node)
    {
        public Node Node { get; } = node;

        public SKRectI Area { get; set; }

        public List<(Node Node, SKRectI Bounds)> Pass { get; } = [];
    }
}
