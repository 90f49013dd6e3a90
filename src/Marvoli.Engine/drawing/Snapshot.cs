using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>Still pictures of the scene. Each is taken when it is first drawn, so unseen ones cost nothing.</summary>
public static class Snapshot
{
    private const float BlurredScale = 0.25f;
    private const float BlurSigma = 3;

    /// <summary>The play field as the camera sees it, without the UI.</summary>
    public static Sprite OfWorld(bool blur)
    {
        var scene = Scene.Current;
        return Of("World", Screen.Size, blur ? BlurredScale : 1, blur, scene.World, () => scene.Camera.Matrix);
    }

    /// <summary>One node alone, with its pivot in the middle of a picture of the given size.</summary>
    public static Sprite OfNode(Node node, Vector2 size) => Of(node.ToString(), size, 1, blur: false, node, () =>
        Matrix3x2.CreateTranslation(new Vector2(size.X / 2, Screen.Height - size.Y / 2) - node.LocalMatrix.Translation));

    /// <summary>Draws the whole screen into a PNG file's bytes.</summary>
    public static byte[] ToPng(float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale)));
        for (int pass = 0; pass < RasterChoice.DrawsToSettle; pass++)
        {
            surface.Canvas.Clear(SKColors.Black);
            App.Current.Draw(surface.Canvas, scale);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }

    private static Sprite Of(string name, Vector2 size, float scale, bool blur, Node root, Func<Matrix3x2> view) =>
        new(name, size, () => Take(root, view(), size, scale, blur));

    private static SKPicture Take(Node root, Matrix3x2 view, Vector2 size, float scale, bool blur)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(size.X * scale), (int)(size.Y * scale)));
        using (var renderer = new Renderer(root.Host.Rasters))
            renderer.DrawBranch(surface.Canvas, root, view, scale);
        using var sharp = surface.Snapshot();
        using var filter = blur ? SKImageFilter.CreateBlur(BlurSigma, BlurSigma, SKShaderTileMode.Clamp) : null;
        using var paint = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, paint);
        using var image = surface.Snapshot();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        return Sprite.Record(size, canvas => canvas.DrawImage(image, SKRect.Create(size.X, size.Y), smooth));
    }
}
