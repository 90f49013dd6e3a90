using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Still opaque panels over a frame drawn afresh, such as the bars of the HUD over a sweeping light, are kept in a
/// picture of their own, each showing all that is drawn from the panel up. What lies wholly within a panel is not drawn
/// afresh, pictures are cut around the panels, and the panels are copied over the frame last.
/// </summary>
internal sealed partial class Renderer
{
    /// <summary>A panel smaller than this share of the screen is drawn straight, as keeping it costs more than it saves.</summary>
    private const int SmallestPanelShare = 128;

    /// <summary>A kept panel that has been narrowed is drawn again at its full size once that is this much larger.</summary>
    private const float PanelRegrowth = 1.25f;

    private readonly List<(SKRectI Area, int At)> panels = [];

    private readonly List<KeptPanel> keptPanels = [];
    private readonly List<KeptPanel> unusedPanels = [];
    private readonly SKRegion panelRegion = new();
    private readonly SKRegion shiftedPanels = new();
    private readonly SKRegion counted = new();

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
            if (++framesNotOverCalm == IdleCalmFrames)
                LetGoOfCalmSurfaces();
        }
        else
        {
            framesNotOverCalm = 0;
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

    /// <summary>A panel on the picture of panels: the area that it shows, and the nodes, with their bounds, that it was drawn from.</summary>
    private sealed class KeptPanel(Node node)
    {
        public Node Node { get; } = node;

        public SKRectI Area { get; set; }

        public List<(Node Node, SKRectI Bounds)> Pass { get; } = [];
    }
}
