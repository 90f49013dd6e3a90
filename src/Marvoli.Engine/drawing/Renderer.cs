using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Draws a list of nodes onto a canvas, on the GPU or in memory alike. Each node's calls are taken down and compared
/// with the last frame's: a canvas of a surface then gets the nodes that stay as they were from pictures of them kept
/// from frame to frame, the backdrop and the calm picture, and only the others are drawn afresh. A recording canvas
/// gets every call.
/// </summary>
internal sealed partial class Renderer(RasterCache rasters) : IDisposable
{
    private readonly DrawList list = new();
    private readonly Painter painter = new(rasters);
    private readonly SKRoundRect maskShape = new();
    private readonly List<(Sprite Sprite, Vector2 Pixels)> unrendered = [];
    private readonly List<SKRectI> changedAreas = [];
    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private readonly RowReach rowReach = new();
    private readonly SurfaceViews views = new();
    private readonly SpriteBlender blender = new();
    private readonly ScreenPixels screenPixels = new();
    private readonly ScreenPixels straightPixels = new();
    private readonly ScreenPixels freshPixels = new();
    private DrawCalls calls = new();
    private DrawCalls lastCalls = new();
    private List<Drawn> drawn = [];
    private List<Drawn> lastDrawn = [];
    private Dictionary<Node, int> places = [];
    private Dictionary<Node, int> lastPlaces = [];

    /// <summary>The scale, size in pixels and device that the frame's own pictures are made for.</summary>
    private (float Scale, SKSizeI Size, GRRecordingContext? Context) keptFor;

    /// <summary>Whether <see cref="PixelsWritten"/> is counted, which costs a little.</summary>
    public bool CountsPixels { get; set; }

    /// <summary>Pixels written by the last draw, the copies of the calm picture and the panels included.</summary>
    public long PixelsWritten { get; private set; }

    /// <summary>The pixels of the canvas that the last draw changed: all of the screen.</summary>
    public IReadOnlyList<SKRectI> ChangedAreas => changedAreas;

    /// <summary>The pixels of the logical screen at the last draw's scale.</summary>
    public long PixelsOnScreen { get; private set; }


    /// <summary>
    /// Draws the scene. On a canvas that holds what the last draw left on it, as a window's own buffer does, the calm
    /// picture replaces what lies beneath rather than being blended over it.
    /// </summary>
    public void Draw(SKCanvas canvas, Scene scene, float scale, int left, int top, bool holdsLastFrame = false)
    {
        list.Fill(scene);
        blender.DrawsInBands = Has(Shortcut.Bands);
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

        MakeSurfaces(canvas, scale);
        ForgetPanels();
        Record(scale);
        bool hasLastFrame = lastDrawn.Count > 0;
        int split = MarkRestless(hasLastFrame);
        KeepBackdrop(scale, hasLastFrame, split);
        if (screenPixels.Within(canvas, screen) is { } own)
            DrawOverCalm(own, scale, 0, 0, replaces: holdsLastFrame);
        else
            DrawOverCalm(canvas, scale, left, top, replaces: holdsLastFrame);
        Swap();
    }

    /// <summary>Whether turned and scaled sprites are copied from rasters turned ahead; pictures of a branch never are.</summary>
    public bool TurnsAhead { get; set; } = true;

    /// <summary>The parts that save work, all of them but where one is switched off to measure it.</summary>
    public Shortcut Uses { get; set; } = Shortcut.All;

    private bool Has(Shortcut part) => (Uses & part) != 0;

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
        backdrop?.Dispose();
        DisposeCalm();
        calls.Dispose();
        lastCalls.Dispose();
        replacing.Dispose();
        blender.Dispose();
        screenPixels.Dispose();
        straightPixels.Dispose();
        freshPixels.Dispose();
    }

    private static Matrix3x2 ToPixels(float scale, int left, int top) =>
        new(scale, 0, 0, -scale, left, top + Screen.Height * scale);

    /// <summary>Makes the backdrop for the canvas at the screen's size, again when the size or the device changes.</summary>
    private void MakeSurfaces(SKCanvas canvas, float scale)
    {
        var size = new SKSizeI((int)MathF.Ceiling(Screen.Width * scale - 0.01f), (int)MathF.Ceiling(Screen.Height * scale - 0.01f));
        var context = canvas.Context;
        if (backdrop is not null && keptFor == (scale, size, context))
            return;

        lastDrawn.Clear();
        (backdropNodes, steadyCalm, leastCalm, calmFrames) = (0, 0, int.MaxValue, 0);
        if (backdrop is not null && keptFor.Size == size && keptFor.Context == context)
        {
            keptFor.Scale = scale;
            return;
        }

        backdrop?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        backdrop = context is null ? SKSurface.Create(info) : SKSurface.Create(context, false, info);
        keptFor = (scale, size, context);
    }

    /// <summary>Takes down each shown node's calls, and where on the screen's pixels they fall.</summary>
    private void Record(float scale)
    {
        // A GPU turns pictures for nothing, and a copy of each turned one would only take up its memory.
        painter.TurnsAhead = TurnsAhead && keptFor.Context is null && Has(Shortcut.TurnedAhead);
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

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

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

        /// <summary>Frames in a row that the node has drawn the same, up to as many as count.</summary>
        public int Settled;

        /// <summary>Drawn on the calm picture that a straight frame starts from, rather than over it.</summary>
        public bool Held;
    }
}
