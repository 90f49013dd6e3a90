using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Draws a list of nodes onto a canvas, on the GPU or in memory alike. A canvas of a surface is drawn through a frame
/// that is kept from one draw to the next: only where a node's calls differ from the last frame's are the pixels
/// made again, and the kept frame is copied out whole. A recording canvas gets every call.
/// </summary>
internal sealed partial class Renderer(RasterCache rasters) : IDisposable
{
    private const int LargeShare = 8;

    /// <summary>The share of the screen that may change for a frame to be drawn through the kept one.</summary>
    private const float MostDamage = 0.3f;
    private const int RestlessFrames = 3;

    /// <summary>A node that was restless stays above the kept frame for a while, since moving it costs a repaint.</summary>
    private const int CalmingFrames = 60;

    /// <summary>The fewest unchanged nodes at the bottom of the frame that are worth a backdrop of their own.</summary>
    private const int FewestBackdropNodes = 2;

    /// <summary>A picture smaller than this share of the screen is not looked at for an opaque middle that hides what lies below.</summary>
    private const int CoverShare = 16;

    private readonly DrawList list = new();
    private readonly Painter painter = new(rasters);
    private readonly SKRoundRect maskShape = new();
    private readonly List<(Sprite Sprite, Vector2 Pixels)> unrendered = [];
    private readonly Damage damage = new();
    private readonly ConditionalWeakTable<SKImage, StrongBox<SKRectI>> opaqueMiddles = [];
    private readonly ConditionalWeakTable<SKImage, InkStar> inkStars = [];
    private readonly SKPath inkOutline = new();
    private readonly SKRegion inkRegion = new();
    private readonly SKRegion inkBounds = new();
    private readonly SKRegion changedRegion = new();
    private readonly List<SKRectI> changedAreas = [];
    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private readonly RowReach rowReach = new();
    private readonly SurfaceViews views = new();
    private readonly SpriteBlender blender = new();
    private readonly List<SKRectI> cutHoles = [];
    private readonly List<SKRectI> freshAreas = [];
    private DrawCalls calls = new();
    private DrawCalls lastCalls = new();
    private List<Drawn> drawn = [];
    private List<Drawn> lastDrawn = [];
    private Dictionary<Node, int> places = [];
    private Dictionary<Node, int> lastPlaces = [];
    private SKSurface? kept;

    /// <summary>
    /// The run of nodes at the bottom of the frame that have not changed, such as the wallpaper, the floors and the
    /// frames of the belts, drawn once: a repaint or a straight frame starts from it rather than from nothing.
    /// </summary>
    private SKSurface? backdrop;
    private int backdropNodes;
    private int steadyCalm;
    private int leastCalm = int.MaxValue;
    private int calmFrames;
    private bool isKeptStale = true;
    private (IntPtr Canvas, int Left, int Top, float Scale) lastPlacement;

    /// <summary>Where the nodes drawn over the kept frame lie, now and on the last draw.</summary>
    private SKRegion restless = new();
    private SKRegion lastRestless = new();
    private (float Scale, SKSizeI Size, GRRecordingContext? Context) keptFor;

    /// <summary>Whether <see cref="PixelsWritten"/> is counted, which costs a little.</summary>
    public bool CountsPixels
    {
        get => damage.CountsPixels;
        set => damage.CountsPixels = value;
    }

    /// <summary>Pixels written by the last draw, the copy of the kept frame included.</summary>
    public long PixelsWritten { get; private set; }

    /// <summary>
    /// The pixels of the canvas that the last draw changed, as rectangles that do not overlap: all of the screen but
    /// for a canvas that held the last frame. They may cover far fewer pixels than their bounds, such as a moving toy
    /// at the top and another at the bottom.
    /// </summary>
    public IReadOnlyList<SKRectI> ChangedAreas => changedAreas;

    /// <summary>The pixels of the logical screen at the last draw's scale.</summary>
    public long PixelsOnScreen { get; private set; }


    /// <summary>
    /// Draws the scene. A canvas that holds what the last draw left on it, as a window's own buffer does, is given only
    /// the pixels that changed.
    /// </summary>
    public void Draw(SKCanvas canvas, Scene scene, float scale, int left, int top, bool holdsLastFrame = false)
    {
        list.Fill(scene);
        PixelsWritten = 0;
        PixelsOnScreen = (long)MathF.Ceiling(Screen.Width * scale - 0.01f) * (long)MathF.Ceiling(Screen.Height * scale - 0.01f);
        var screen = SKRectI.Create(left, top, (int)MathF.Ceiling(Screen.Width * scale - 0.01f), (int)MathF.Ceiling(Screen.Height * scale - 0.01f));
        changedAreas.Clear();
        changedAreas.Add(screen);
        if (canvas.Surface is null)
        {
            DrawAll(canvas, scale, left, top);
            return;
        }

        var surface = Kept(canvas, scale);
        ForgetPanels();
        Record(scale);
        bool hasLastFrame = lastDrawn.Count > 0;
        int split = Split(hasLastFrame);
        FindDamage(hasLastFrame, split);
        KeepBackdrop(scale, hasLastFrame, split);
        var placement = (canvas.Handle, left, top, scale);
        bool canvasIsCurrent = holdsLastFrame && !isKeptStale && lastPlacement == placement;
        lastPlacement = placement;
        if (damage.TileShare > MostDamage)
        {
            // Much of the screen changes, so keeping a frame would cost more than it saves.
            isKeptStale = true;
            lastPlacement = default;
            DrawOverCalm(canvas, scale, left, top, replaces: holdsLastFrame);
        }
        else
        {
            if (isKeptStale)
                damage.AddAll();
            isKeptStale = false;
            Repaint(surface.Canvas, scale);
            FindRestless(split);
            if (canvasIsCurrent)
                ShowChanges(canvas, surface, left, top);
            else
                ShowWhole(canvas, surface, screen, left, top);
            (lastRestless, restless) = (restless, lastRestless);
            DrawRestless(canvas, scale, left, top, split, skipsKept: true);
        }
        Swap();
    }

    /// <summary>Whether turned and scaled sprites are copied from rasters turned ahead; pictures of a branch never are.</summary>
    public bool TurnsAhead { get; set; } = true;

    public void DrawBranch(SKCanvas canvas, Node root, Matrix3x2 view, float scale)
    {
        TurnsAhead = false;
        list.Clear();
        list.Add(root, view);
        list.Sort();
        DrawAll(canvas, scale, 0, 0);
    }

    public void Dispose()
    {
        kept?.Dispose();
        backdrop?.Dispose();
        DisposeCalm();
        calls.Dispose();
        lastCalls.Dispose();
        damage.Dispose();
        changedRegion.Dispose();
        restless.Dispose();
        lastRestless.Dispose();
        replacing.Dispose();
        inkOutline.Dispose();
        inkRegion.Dispose();
        inkBounds.Dispose();
        blender.Dispose();
    }

    private static Matrix3x2 ToPixels(float scale, int left, int top) =>
        new(scale, 0, 0, -scale, left, top + Screen.Height * scale);

    /// <summary>A surface of the screen's size for the canvas, made again when the size or the device changes.</summary>
    private SKSurface Kept(SKCanvas canvas, float scale)
    {
        var size = new SKSizeI((int)MathF.Ceiling(Screen.Width * scale - 0.01f), (int)MathF.Ceiling(Screen.Height * scale - 0.01f));
        var context = canvas.Context;
        if (kept is not null && keptFor == (scale, size, context))
            return kept;

        lastDrawn.Clear();
        isKeptStale = true;
        (backdropNodes, steadyCalm, leastCalm, calmFrames) = (0, 0, int.MaxValue, 0);
        if (kept is not null && keptFor.Size == size && keptFor.Context == context)
        {
            keptFor.Scale = scale;
            return kept;
        }

        kept?.Dispose();
        backdrop?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        kept = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
        backdrop = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
        keptFor = (scale, size, context);
        lastDrawn.Clear();
        return kept;
    }

    /// <summary>Takes down each shown node's calls, and where on the kept frame they fall.</summary>
    private void Record(float scale)
    {
        // A GPU turns pictures for nothing, and a copy of each turned one would only take up its memory.
        painter.TurnsAhead = TurnsAhead && keptFor.Context is null;
        painter.Device = keptFor.Context as GRContext;
        var toPixels = ToPixels(scale, 0, 0);
        painter.Begin(calls, toPixels);
        RenderAhead();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Mask.Width <= 0 || item.Mask.Height <= 0)
                continue;

            int start = calls.Count;
            painter.Prepare(item);
            painter.IsMoving = item.Matrix != item.Node.PaintedWith;
            item.Node.PaintedWith = item.Matrix;
            item.Node.Paint(painter);
            if (calls.Count == start)
                continue;

            var mask = item.Mask.Transform(toPixels);
            var bounds = SKRect.Intersect(
                calls.Bounds(start, calls.Count), SKRect.Create(mask.X - 1, mask.Y - 1, mask.Width + 2, mask.Height + 2));
            places[item.Node] = drawn.Count;
            drawn.Add(new Drawn(item.Node, start, calls.Count, item.Mask, item.MaskRadius, Pixels(bounds)));
        }
    }

    /// <summary>The whole pixels that a rectangle touches, within reach of any screen; all of them for one not a number.</summary>
    private static SKRectI Pixels(SKRect rect)
    {
        const float Reach = 1 << 20;

        if (float.IsNaN(rect.Left + rect.Top + rect.Right + rect.Bottom))
            return new SKRectI(-(int)Reach, -(int)Reach, (int)Reach, (int)Reach);
        if (rect.IsEmpty)
            return SKRectI.Empty;

        return new SKRectI(
            (int)Math.Clamp(MathF.Floor(rect.Left), -Reach, Reach), (int)Math.Clamp(MathF.Floor(rect.Top), -Reach, Reach),
            (int)Math.Clamp(MathF.Ceiling(rect.Right), -Reach, Reach), (int)Math.Clamp(MathF.Ceiling(rect.Bottom), -Reach, Reach));
    }

    /// <summary>
    /// Where the kept frame ends: at the first node that has changed a large part of the screen in one call for a few
    /// frames running, such as a light that sweeps over everything. It and what above it touches it are drawn afresh
    /// over the kept frame, which then holds still beneath them.
    /// </summary>
    private int Split(bool hasLastFrame)
    {
        long large = (long)keptFor.Size.Width * keptFor.Size.Height / LargeShare;
        int split = drawn.Count;
        var span = CollectionsMarshal.AsSpan(drawn);
        for (int i = 0; i < span.Length; i++)
        {
            ref var now = ref span[i];
            if (!hasLastFrame || !lastPlaces.TryGetValue(now.Node, out int place))
                continue;

            var before = lastDrawn[place];
            now.Restless = LargestChange(now, before) >= large
                ? Math.Min(before.Restless + 1, CalmingFrames)
                : Math.Max(before.Restless - 1, 0);
            if (now.Restless >= RestlessFrames && split == drawn.Count)
                split = i;
        }
        return split;
    }

    /// <summary>The most pixels that one of a node's calls has changed since the last frame.</summary>
    private long LargestChange(in Drawn now, in Drawn before)
    {
        if (now.Mask != before.Mask || now.MaskRadius != before.MaskRadius)
            return Math.Max(Area(now.Bounds), Area(before.Bounds));

        long largest = 0;
        var these = calls.Span[now.Start..now.End];
        var those = lastCalls.Span[before.Start..before.End];
        for (int i = 0; i < Math.Max(these.Length, those.Length); i++)
        {
            if (i < these.Length && i < those.Length && these[i].Equals(those[i]))
                continue;

            if (i < these.Length)
                largest = Math.Max(largest, Area(Pixels(these[i].Bounds)));
            if (i < those.Length)
                largest = Math.Max(largest, Area(Pixels(those[i].Bounds)));
        }
        return largest;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>
    /// Marks what has to be drawn again on the kept frame: a node that came, went or draws otherwise, at both its old
    /// and new place, and one whose turn among the others has changed.
    /// </summary>
    private void FindDamage(bool hasLastFrame, int split)
    {
        damage.Clear(keptFor.Size);
        if (!hasLastFrame)
        {
            damage.AddAll();
            return;
        }

        MarkKept(split);
        var order = damage.Order;
        for (int i = 0; i < drawn.Count; i++)
        {
            var now = drawn[i];
            if (!now.Kept)
                continue;
            if (!lastPlaces.TryGetValue(now.Node, out int place) || !lastDrawn[place].Kept)
            {
                damage.Add(now.Bounds);
                continue;
            }

            order.Add(place);
            AddChanges(now, lastDrawn[place]);
        }
        foreach (var before in lastDrawn)
        {
            if (before.Kept && (!places.TryGetValue(before.Node, out int place) || !drawn[place].Kept))
                damage.Add(before.Bounds);
        }
        foreach (int place in damage.OutOfOrder())
        {
            damage.Add(lastDrawn[place].Bounds);
            damage.Add(drawn[places[lastDrawn[place].Node]].Bounds);
        }
        AddWholeShapes();
    }

    /// <summary>
    /// Marks the nodes that the kept frame holds: all below the split, and those above it that touch nothing drawn afresh
    /// beneath them, such as the HUD above a machine whose glow pulses. Only where two nodes meet does their turn
    /// matter, so the kept frame with the rest drawn over it shows what drawing them all in turn would.
    /// </summary>
    private void MarkKept(int split)
    {
        freshAreas.Clear();
        var fresh = SKRectI.Empty;
        var span = CollectionsMarshal.AsSpan(drawn);
        for (int i = 0; i < span.Length; i++)
        {
            ref var item = ref span[i];
            item.Kept = i < split || (item.Restless < RestlessFrames && !TouchesFresh(item.Bounds, fresh));
            if (item.Kept)
                continue;

            freshAreas.Add(item.Bounds);
            fresh = Union(fresh, item.Bounds);
        }
    }

    private bool TouchesFresh(SKRectI bounds, SKRectI fresh)
    {
        if (!fresh.IntersectsWith(bounds))
            return false;

        foreach (var area in freshAreas)
        {
            if (area.IntersectsWith(bounds))
                return true;
        }
        return false;
    }

    /// <summary>Damages whole every shape on the kept frame that the damage touches, and what those touch in turn.</summary>
    private void AddWholeShapes()
    {
        const int MostRounds = 4;

        for (int round = 0, added = 1; round < MostRounds && added > 0; round++)
        {
            added = 0;
            foreach (var item in CollectionsMarshal.AsSpan(drawn))
            {
                if (!item.Kept)
                    continue;

                foreach (ref readonly var call in calls.Span[item.Start..item.End])
                {
                    if (!call.HasCurvedEdges)
                        continue;

                    var bounds = SKRectI.Intersect(Pixels(call.Bounds), item.Bounds);
                    if ((damage.TouchesTiles(bounds) || damage.TouchesWholes(bounds)) && damage.AddWhole(bounds))
                        added++;
                }
            }
        }
    }

    /// <summary>Damages the calls that differ, or the whole node where a clip differs and so changes all after it.</summary>
    private void AddChanges(in Drawn now, in Drawn before)
    {
        var these = calls.Span[now.Start..now.End];
        var those = lastCalls.Span[before.Start..before.End];
        if (now.Mask != before.Mask || now.MaskRadius != before.MaskRadius)
        {
            damage.Add(now.Bounds);
            damage.Add(before.Bounds);
            return;
        }

        int common = Math.Min(these.Length, those.Length);
        for (int i = 0; i < common; i++)
        {
            if (these[i].Equals(those[i]))
                continue;

            if (these[i].Kind is DrawCallKind.Clip or DrawCallKind.Restore || those[i].Kind is DrawCallKind.Clip or DrawCallKind.Restore)
            {
                damage.Add(now.Bounds);
                damage.Add(before.Bounds);
                return;
            }
            damage.Add(Pixels(these[i].Bounds));
            damage.Add(Pixels(those[i].Bounds));
        }
        for (int i = common; i < these.Length; i++)
            damage.Add(Pixels(these[i].Bounds));
        for (int i = common; i < those.Length; i++)
            damage.Add(Pixels(those[i].Bounds));
    }

    /// <summary>
    /// Clears the damaged pixels and plays, clipped to them, the calls of every kept node that touches them. Each
    /// damaged rectangle is drawn on its own, as a clip of one rectangle draws every edge exactly as no clip would.
    /// </summary>
    private void Repaint(SKCanvas canvas, float scale)
    {
        PixelsWritten += damage.Area;
        bool blends = !damage.IsEmpty && blender.Begin(canvas);
        foreach (var rect in damage.Rects)
            RepaintWithin(canvas, scale, rect);
        foreach (var rect in damage.Wholes)
            RepaintWithin(canvas, scale, rect);
        if (blends)
            blender.End();
        if (CountsPixels)
            PixelsWritten += KeptAreaWithinDamage();
    }

    private void RepaintWithin(SKCanvas canvas, float scale, SKRectI rect)
    {
        var toPixels = ToPixels(scale, 0, 0);
        int baseline = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height));
        int first = DrawBackdrop(canvas, 0, 0, replaces: true);
        if (first == 0)
            canvas.Clear(SKColors.Transparent);
        int clipped = canvas.Save();
        (Rect Area, float Radius) mask = default;
        foreach (var item in CollectionsMarshal.AsSpan(drawn)[first..])
        {
            if (!item.Kept || !item.Bounds.IntersectsWith(rect))
                continue;

            ClipToMask(canvas, ref mask, clipped, item.Mask, item.MaskRadius, toPixels, scale);
            calls.Play(canvas, item.Start, item.End, within: rect, blender: blender);
        }
        canvas.RestoreToCount(baseline);
    }

    /// <summary>
    /// Keeps the backdrop while the nodes on it stay as they were, and draws it afresh once the run of unchanged
    /// nodes at the bottom has been longer than what it holds for a while, such as when the camera comes to rest. A
    /// node in the run that changes every few frames, such as something on the wallpaper that stirs now and then,
    /// so leaves the backdrop below it rather than have it drawn again and again.
    /// </summary>
    private void KeepBackdrop(float scale, bool hasLastFrame, int split)
    {
        int calm = 0;
        int most = hasLastFrame ? Math.Min(split, lastDrawn.Count) : 0;
        while (calm < most && IsUnchanged(drawn[calm], lastDrawn[calm]))
            calm++;
        if (calm < backdropNodes)
            backdropNodes = 0;
        if (calm < steadyCalm)
            (steadyCalm, leastCalm, calmFrames) = (calm, calm, 0);
        else if (++calmFrames >= SettledFrames)
            (steadyCalm, leastCalm, calmFrames) = (Math.Min(leastCalm, calm), calm, 0);
        else
            leastCalm = Math.Min(leastCalm, calm);
        int steady = steadyCalm;
        if (steady <= backdropNodes || steady < FewestBackdropNodes)
            return;

        var canvas = backdrop!.Canvas;
        var toPixels = ToPixels(scale, 0, 0);
        int baseline = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        (Rect Area, float Radius) mask = default;
        foreach (var item in CollectionsMarshal.AsSpan(drawn)[..steady])
        {
            ClipToMask(canvas, ref mask, baseline, item.Mask, item.MaskRadius, toPixels, scale);
            calls.Play(canvas, item.Start, item.End);
            if (CountsPixels)
                PixelsWritten += CoveredArea(item);
        }
        canvas.RestoreToCount(baseline);
        backdropNodes = steady;
        if (CountsPixels)
            PixelsWritten += Area(SKRectI.Create(keptFor.Size));
    }

    private bool IsUnchanged(in Drawn now, in Drawn before) =>
        now.Node == before.Node && now.Mask == before.Mask && now.MaskRadius == before.MaskRadius
        && DrawCalls.Same(calls.Span[now.Start..now.End], lastCalls.Span[before.Start..before.End]);

    /// <summary>
    /// Copies the backdrop onto a canvas, and tells how many of the frame's nodes it holds; all lie below the split.
    /// Where what the canvas holds is to be drawn over, as on a cleared part of the kept frame or on a window's last
    /// frame, the backdrop's pixels replace the canvas's, which costs a fraction of blending them over.
    /// </summary>
    private int DrawBackdrop(SKCanvas canvas, int left, int top, bool replaces)
    {
        if (backdropNodes == 0)
            return 0;

        painter.ForgetMatrix();
        canvas.Save();
        canvas.ResetMatrix();
        views.Draw(backdrop!, canvas, left, top, replaces ? replacing : null);
        canvas.Restore();
        if (CountsPixels)
            PixelsWritten += Area(SKRectI.Intersect(canvas.DeviceClipBounds, SKRectI.Create(left, top, keptFor.Size.Width, keptFor.Size.Height)));
        return backdropNodes;
    }

    private void FindRestless(int split)
    {
        restless.SetEmpty();
        for (int i = split; i < drawn.Count; i++)
        {
            if (!drawn[i].Kept)
                restless.Op(drawn[i].Bounds, SKRegionOperation.Union);
        }
    }

    /// <summary>Copies the whole kept frame onto a canvas that does not hold the last frame.</summary>
    private void ShowWhole(SKCanvas canvas, SKSurface surface, SKRectI screen, int left, int top)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(screen.Left, screen.Top, screen.Width, screen.Height));
        views.Draw(surface, canvas, left, top, null);
        canvas.Restore();
        PixelsWritten += Area(screen);
    }

    /// <summary>
    /// Copies onto a canvas that holds the last frame only what differs from it: the damage, what is drawn over the
    /// kept frame now, and what was on the last draw. The kept frame is opaque wherever the last frame shows it, so
    /// its pixels replace the canvas's rather than being blended over them, which costs a fraction.
    /// </summary>
    private void ShowChanges(SKCanvas canvas, SKSurface surface, int left, int top)
    {
        changedRegion.SetEmpty();
        changedRegion.Op(restless, SKRegionOperation.Union);
        changedRegion.Op(lastRestless, SKRegionOperation.Union);
        foreach (var rect in damage.Rects)
            changedRegion.Op(rect, SKRegionOperation.Union);
        foreach (var rect in damage.Wholes)
            changedRegion.Op(rect, SKRegionOperation.Union);
        changedRegion.Op(SKRectI.Create(keptFor.Size), SKRegionOperation.Intersect);
        changedRegion.Translate(left, top);
        changedAreas.Clear();
        using (var rects = changedRegion.CreateRectIterator())
        {
            while (rects.Next(out var rect))
            {
                changedAreas.Add(rect);
                PixelsWritten += Area(rect);
            }
        }
        if (changedAreas.Count == 0)
            return;

        canvas.Save();
        canvas.ClipRegion(changedRegion);
        views.Draw(surface, canvas, left, top, replacing);
        canvas.Restore();
    }

    private static SKRectI Union(SKRectI some, SKRectI more) =>
        some.IsEmpty ? more : more.IsEmpty ? some : SKRectI.Union(some, more);

    private long KeptAreaWithinDamage()
    {
        long area = 0;
        foreach (var item in CollectionsMarshal.AsSpan(drawn)[backdropNodes..])
        {
            if (item.Kept)
                area += damage.AreaWithin(calls, item.Start, item.End);
        }
        return area;
    }

    /// <summary>
    /// Plays the calls of the nodes above the kept frame straight onto the canvas. What lies wholly under a later
    /// opaque fill is left out, and pictures are cut around it, such as the field and the turning rays behind a dialog.
    /// </summary>
    private void DrawRestless(SKCanvas canvas, float scale, int left, int top, int split, bool skipsKept = false)
    {
        var toPixels = ToPixels(scale, left, top);
        var offset = SKMatrix.CreateTranslation(left, top);
        var (cover, coverAt) = FindCover(split, scale, skipsKept);
        bool blends = split < drawn.Count && blender.Begin(canvas);
        int baseline = canvas.Save();
        Cuts isCut = 0;
        (Rect Area, float Radius) mask = default;
        for (int i = split; i < drawn.Count; i++)
        {
            var item = drawn[i];
            if ((skipsKept && item.Kept) || item.Held || (i < coverAt && cover.Contains(item.Bounds)) || IsWithinPanel(item.Bounds))
                continue;

            var cuts = IsPicturesOnly(item) ? (i < coverAt ? Cuts.Cover : 0) | (IsNearPanel(item.Bounds) ? Cuts.Panels : 0) : 0;
            if (cuts != isCut)
            {
                (isCut, mask) = (cuts, (default, -1));
                canvas.RestoreToCount(baseline);
                canvas.Save();
                painter.ForgetMatrix();
                canvas.ResetMatrix();
                if ((cuts & Cuts.Cover) != 0)
                    canvas.ClipRect(SKRect.Create(cover.Left + left, cover.Top + top, cover.Width, cover.Height), SKClipOperation.Difference);
                if ((cuts & Cuts.Panels) != 0)
                    CutAroundPanels(canvas, left, top);
                if (blends)
                    FindCuts(cuts, cover, left, top);
            }

            ClipToMask(canvas, ref mask, isCut != 0 ? baseline + 1 : baseline, item.Mask, item.MaskRadius, toPixels, scale);
            if (blends && isCut != 0 && item.MaskRadius <= 0)
                blender.CutAround(cutHoles);
            else if (blends)
                blender.Uncut();
            var hidden = (isCut & Cuts.Cover) != 0 ? SKRectI.Create(cover.Left + left, cover.Top + top, cover.Width, cover.Height) : SKRectI.Empty;
            bool isClippedToInk = ClipToInk(canvas, item, offset);
            calls.Play(canvas, item.Start, item.End, offset, blender: blender, hidden: hidden);
            if (isClippedToInk)
                canvas.Restore();
            if (CountsPixels)
                PixelsWritten += (cuts & Cuts.Panels) != 0 ? AreaOutsidePanels(item) : CoveredArea(item);
        }
        canvas.RestoreToCount(baseline);
        if (blends)
            blender.End();
    }

    /// <summary>The holes that the cuts of a picture make in the canvas's clip, on the canvas.</summary>
    private void FindCuts(Cuts cuts, SKRectI cover, int left, int top)
    {
        cutHoles.Clear();
        if ((cuts & Cuts.Cover) != 0)
            cutHoles.Add(SKRectI.Create(cover.Left + left, cover.Top + top, cover.Width, cover.Height));
        if ((cuts & Cuts.Panels) == 0)
            return;

        foreach (var (area, _) in panels)
            cutHoles.Add(SKRectI.Create(area.Left + left, area.Top + top, area.Width, area.Height));
    }

    /// <summary>
    /// Clips a large picture that is turned or scaled to where it has ink, within a save that the caller restores;
    /// false where that is not worth it. Colour effects keep a transparent pixel transparent, so they change nothing.
    /// The clip keeps the outer rows and columns of the one it narrows, so that its bounds stay as they were: the edges
    /// of a turned picture are cut to those bounds, and would come out a shade apart within others.
    /// </summary>
    private bool ClipToInk(SKCanvas canvas, in Drawn item, SKMatrix offset)
    {
        if (item.End - item.Start != 1 || item.MaskRadius > 0)
            return false;

        ref readonly var call = ref calls.Span[item.Start];
        if (call.Kind != DrawCallKind.Image || (call.Flags & DrawCall.Options.Exact) != 0
            || Area(item.Bounds) * CoverShare < Area(SKRectI.Create(keptFor.Size)))
            return false;

        // A picture shrunk so much that the star's margin is under a pixel on the canvas is left whole.
        var matrix = call.Matrix;
        float least = MathF.Sqrt(Math.Min(
            matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY, matrix.SkewX * matrix.SkewX + matrix.ScaleY * matrix.ScaleY));
        var image = (SKImage)call.Subject!;
        if (least * (InkStar.Reach - 0.5f) < 1 || image.Handle == IntPtr.Zero)
            return false;

        if (!inkStars.TryGetValue(image, out var star))
        {
            // The star takes a few milliseconds to find, so a picture gets it once it has turned for a while, and
            // not on the frames that bring in the popup that shows it.
            if (item.Restless < CalmingFrames)
                return false;
            inkStars.Add(image, star = InkStar.Of(image));
        }
        var bounds = canvas.DeviceClipBounds;
        if (star.Outline is null || bounds.IsEmpty)
            return false;

        star.Outline.Transform(offset.PreConcat(matrix).PreConcat(SKMatrix.CreateTranslation(call.Rect.Left, call.Rect.Top)), inkOutline);
        inkBounds.SetRect(bounds);
        inkRegion.SetPath(inkOutline, inkBounds);
        inkRegion.Op(bounds with { Bottom = bounds.Top + 1 }, SKRegionOperation.Union);
        inkRegion.Op(bounds with { Top = bounds.Bottom - 1 }, SKRegionOperation.Union);
        inkRegion.Op(bounds with { Right = bounds.Left + 1 }, SKRegionOperation.Union);
        inkRegion.Op(bounds with { Left = bounds.Right - 1 }, SKRegionOperation.Union);
        canvas.Save();
        canvas.ClipRegion(inkRegion);
        return true;
    }

    /// <summary>
    /// The largest rectangle of whole pixels that one fill of a node drawn straight paints opaquely, and that node's
    /// place; empty where there is none.
    /// </summary>
    private (SKRectI Area, int At) FindCover(int split, float scale, bool skipsKept)
    {
        var toPixels = ToPixels(scale, 0, 0);
        var cover = (Area: SKRectI.Empty, At: drawn.Count);
        for (int i = split; i < drawn.Count; i++)
        {
            var item = drawn[i];
            if (skipsKept && item.Kept)
                continue;

            var mask = item.Mask.Transform(toPixels);
            var within = Inside(SKRect.Create(mask.X, mask.Y, mask.Width, mask.Height), item.MaskRadius * scale);
            int depth = 0;
            foreach (ref readonly var call in calls.Span[item.Start..item.End])
            {
                depth += call.Kind == DrawCallKind.Clip ? 1 : call.Kind == DrawCallKind.Restore ? -1 : 0;
                if (depth != 0)
                    continue;

                var area = SKRectI.Intersect(OpaqueArea(call), within);
                if (Area(area) > Area(cover.Area))
                    cover = (area, i);
            }
        }
        return cover;
    }

    /// <summary>
    /// The whole pixels that a call paints opaquely for certain: inside a solid fill, or inside the opaque middle of a
    /// picture copied pixel for pixel, whose colour effects all keep its alpha.
    /// </summary>
    private SKRectI OpaqueArea(in DrawCall call, int share = CoverShare)
    {
        var matrix = call.Matrix;
        if (call.Color.Alpha != 255 || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return SKRectI.Empty;

        if (call.Kind == DrawCallKind.RoundRect && (call.Flags & DrawCall.Options.Stroke) == 0)
        {
            float stretch = Math.Max(Math.Abs(matrix.ScaleX), Math.Abs(matrix.ScaleY));
            return Inside(matrix.MapRect(call.Rect.Standardized), Math.Max(call.X, call.Y) * stretch);
        }
        if (call.Kind != DrawCallKind.Image || (call.Flags & DrawCall.Options.Exact) == 0 || matrix.ScaleX != 1 || matrix.ScaleY != 1)
            return SKRectI.Empty;

        // A raster let go of while the frame was taken down draws nothing.
        var image = (SKImage)call.Subject!;
        if (image.Handle == IntPtr.Zero || Area(Pixels(call.Bounds)) * share < Area(SKRectI.Create(keptFor.Size)))
            return SKRectI.Empty;
        if (!opaqueMiddles.TryGetValue(image, out var middle))
            opaqueMiddles.Add(image, middle = new StrongBox<SKRectI>(OpaqueMiddle(image)));
        if (middle.Value!.IsEmpty)
            return SKRectI.Empty;

        var placed = SKRect.Create(middle.Value.Left, middle.Value.Top, middle.Value.Width, middle.Value.Height);
        placed.Offset(call.Rect.Left + matrix.TransX, call.Rect.Top + matrix.TransY);
        return Inside(placed, 0);
    }

    /// <summary>
    /// The opaque run across a picture's middle row, as tall as it stays opaque above and below. A picture on the GPU
    /// is read back for it, once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static SKRectI OpaqueMiddle(SKImage image)
    {
        using var copy = image.IsTextureBacked ? Raster.ReadBack(image) : null;
        using var pixmap = (copy ?? image).PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.AlphaType == SKAlphaType.Opaque
            || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return SKRectI.Empty;

        var pixels = pixmap.GetPixelSpan<uint>();
        int stride = pixmap.RowBytes / 4, x = pixmap.Width / 2, y = pixmap.Height / 2;
        if (pixmap.Width == 0 || pixmap.Height == 0 || !IsOpaque(pixels[y * stride + x]))
            return SKRectI.Empty;

        int left = x, right = x, top = y, bottom = y;
        while (left > 0 && IsOpaque(pixels[y * stride + left - 1]))
            left--;
        while (right < pixmap.Width - 1 && IsOpaque(pixels[y * stride + right + 1]))
            right++;
        while (top > 0 && IsRowOpaque(pixels, (top - 1) * stride, left, right))
            top--;
        while (bottom < pixmap.Height - 1 && IsRowOpaque(pixels, (bottom + 1) * stride, left, right))
            bottom++;
        return new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>Alpha is the high byte in either order of colours.</summary>
    private static bool IsOpaque(uint pixel) => pixel >> 24 == 255;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsRowOpaque(ReadOnlySpan<uint> pixels, int row, int from, int to)
    {
        foreach (uint pixel in pixels.Slice(row + from, to - from + 1))
        {
            if (!IsOpaque(pixel))
                return false;
        }
        return true;
    }

    /// <summary>The whole pixels that a rectangle with rounded corners covers fully, its softened edges left out.</summary>
    private static SKRectI Inside(SKRect rect, float radius)
    {
        float inset = Math.Min(Math.Max(radius, 0), Math.Min(rect.Width, rect.Height) / 2) + 1;
        var inner = new SKRectI(
            (int)MathF.Ceiling(rect.Left + inset), (int)MathF.Ceiling(rect.Top + inset),
            (int)MathF.Floor(rect.Right - inset), (int)MathF.Floor(rect.Bottom - inset));
        return inner.Width > 0 && inner.Height > 0 ? inner : SKRectI.Empty;
    }

    /// <summary>Pictures are sampled pixel by pixel, and so come out the same where a clip cuts through them.</summary>
    private bool IsPicturesOnly(in Drawn item)
    {
        foreach (ref readonly var call in calls.Span[item.Start..item.End])
        {
            if (call.Kind is not (DrawCallKind.Image or DrawCallKind.Clip or DrawCallKind.Restore))
                return false;
        }
        return true;
    }

    private long CoveredArea(in Drawn item)
    {
        var screen = SKRectI.Create(keptFor.Size);
        long area = 0;
        foreach (ref readonly var call in calls.Span[item.Start..item.End])
        {
            if (call.Kind is not (DrawCallKind.Clip or DrawCallKind.Restore))
                area += rowReach.Area(call, SKRectI.Intersect(Pixels(call.Bounds), screen));
        }
        return area;
    }

    private void Swap()
    {
        (calls, lastCalls) = (lastCalls, calls);
        (drawn, lastDrawn) = (lastDrawn, drawn);
        (places, lastPlaces) = (lastPlaces, places);
        calls.Clear();
        drawn.Clear();
        places.Clear();
    }

    /// <summary>Draws every node straight onto the canvas.</summary>
    private void DrawAll(SKCanvas canvas, float scale, int left, int top)
    {
        (painter.TurnsAhead, painter.IsMoving, painter.Device) = (TurnsAhead, false, null);
        var toPixels = ToPixels(scale, left, top);
        int baseline = canvas.Save();
        calls.Clear();
        painter.Begin(calls, toPixels);
        RenderAhead();
        (Rect Area, float Radius) mask = default;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Mask.Width <= 0 || item.Mask.Height <= 0)
                continue;

            ClipToMask(canvas, ref mask, baseline, item.Mask, item.MaskRadius, toPixels, scale);
            int start = calls.Count;
            painter.Prepare(item);
            item.Node.Paint(painter);
            calls.Play(canvas, start, calls.Count);
        }
        canvas.RestoreToCount(baseline);
        calls.Clear();
    }

    /// <summary>
    /// A frame that shows many sprites for the first time, such as one that opens a popup, has them rendered side by
    /// side before it draws.
    /// </summary>
    private void RenderAhead()
    {
        for (int i = 0; i < list.ImageCount; i++)
        {
            ref readonly var item = ref list.Image(i);
            var image = (Image)item.Node;
            if (image.IsUnchanged(item.Matrix) || item.Mask.Width <= 0 || item.Mask.Height <= 0)
                continue;

            painter.Prepare(item);
            if (image.Foresee(painter, out var pixels) && !rasters.Has(image.Sprite!, pixels))
                unrendered.Add((image.Sprite!, pixels));
        }
        if (unrendered.Count > 1)
            rasters.RenderAhead(unrendered);
        unrendered.Clear();
    }

    /// <summary>Clips to a node's mask, unless the node drawn before it had the same one.</summary>
    private void ClipToMask(
        SKCanvas canvas, ref (Rect Area, float Radius) clipped, int baseline, Rect mask, float radius, in Matrix3x2 toPixels, float scale)
    {
        if (clipped == (mask, radius))
            return;

        clipped = (mask, radius);
        canvas.RestoreToCount(baseline);
        canvas.Save();
        Clip(canvas, mask.Transform(toPixels), radius * scale);
    }

    private void Clip(SKCanvas canvas, Rect pixels, float radius)
    {
        var area = SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        painter.ForgetMatrix();
        canvas.ResetMatrix();
        if (radius > 0)
        {
            maskShape.SetRect(area, radius, radius);
            canvas.ClipRoundRect(maskShape, antialias: true);
        }
        else
        {
            canvas.ClipRect(area);
        }
    }

    /// <summary>A node's calls of one frame, the mask they are clipped to, and the whole pixels they may touch.</summary>
    private record struct Drawn(Node Node, int Start, int End, Rect Mask, float MaskRadius, SKRectI Bounds)
    {
        /// <summary>Frames in a row that the node has changed a large part of the screen.</summary>
        public int Restless;

        /// <summary>Drawn on the kept frame, rather than over it.</summary>
        public bool Kept;

        /// <summary>Frames in a row that the node has drawn the same, up to as many as count.</summary>
        public int Settled;

        /// <summary>Drawn on the calm picture that a straight frame starts from, rather than over it.</summary>
        public bool Held;
    }
}
