using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// A frame starts from the calm picture: every node that has stayed as it was and that nothing drawn afresh beneath it
/// touches. The rest is drawn afresh over it, and the panels over that.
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

    /// <summary>
    /// Frames not drawn over the calm picture after which its surfaces are let go of: what they hold is forgotten on the
    /// first such frame, and at a large window they take some thirty megabytes.
    /// </summary>
    private const int IdleCalmFrames = 120;

    /// <summary>The side of the cells that tell where something drawn straight lies, for finding what may go beneath it.</summary>
    private const int Cell = 8;

    private readonly List<Node> calmNodes = [];
    private readonly List<Node> heldNodes = [];
    private readonly List<Node> passNodes = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPixmap calmPixels = new();
    private bool[] straightCells = [];

    /// <summary>Frames drawn over the calm picture since it was last drawn.</summary>
    private int calmAge;
    private bool wasOverCalm;
    private int framesNotOverCalm;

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

    private static long RegionArea(SKRegion region)
    {
        long area = 0;
        using var rects = region.CreateRectIterator();
        while (rects.Next(out var rect))
            area += Area(rect);
        return area;
    }

    private void LetGoOfCalmSurfaces()
    {
        calm?.Dispose();
        panelPicture?.Dispose();
        (calm, panelPicture, calmFor) = (null, null, default);
    }

    private void DisposeCalm()
    {
        LetGoOfCalmSurfaces();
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

}
