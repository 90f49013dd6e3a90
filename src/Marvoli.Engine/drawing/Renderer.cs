using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>Draws a list of nodes onto a canvas, on the GPU or in memory alike.</summary>
internal sealed class Renderer(RasterCache rasters)
{
    private readonly DrawList list = new();
    private readonly Painter painter = new(rasters);
    private readonly SKRoundRect maskShape = new();
    private readonly List<(Sprite Sprite, Vector2 Pixels)> unrendered = [];

    public void Draw(SKCanvas canvas, Scene scene, float scale, int left, int top)
    {
        list.Fill(scene);
        DrawItems(canvas, scale, left, top);
    }

    public void DrawBranch(SKCanvas canvas, Node root, Matrix3x2 view, float scale)
    {
        list.Clear();
        list.Add(root, view);
        list.Sort();
        DrawItems(canvas, scale, 0, 0);
    }

    private void DrawItems(SKCanvas canvas, float scale, int left, int top)
    {
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, left, top + Screen.Height * scale);
        int baseline = canvas.Save();
        painter.Begin(canvas, toPixels);
        RenderAhead();
        (Rect Area, float Radius) mask = default;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Mask.Width <= 0 || item.Mask.Height <= 0)
                continue;

            if (mask != (item.Mask, item.MaskRadius))
            {
                mask = (item.Mask, item.MaskRadius);
                canvas.RestoreToCount(baseline);
                canvas.Save();
                Clip(canvas, item.Mask.Transform(toPixels), item.MaskRadius * scale);
            }
            painter.Prepare(item);
            item.Node.Paint(painter);
        }
        canvas.RestoreToCount(baseline);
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
}
