using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>
/// Text. Without a size it is as large as its text. With one, it wraps if <see cref="Wrap"/> is set, and shrinks
/// until it fits, and past that is cut if <see cref="Cut"/> is set.
/// </summary>
public class Label : Node
{
    private const float SmallestShare = 0.55f;
    private const float ShrinkStep = 0.96f;

    private readonly TextLayout layout = new();
    private (string Text, FontWeight Weight, float FontSize, bool Wrap, bool Cut, Vector2 Limit) laidOut;
    private (Color Color, Color Outline, float OutlineWidth, float Align, float Density) rendered;
    private float fittedSize;
    private bool overflows;
    private Raster? raster;
    private RasterChoice choice;

    public Label(string text = "", float fontSize = 36)
    {
        Text = text;
        FontSize = fontSize;
    }

    public string Text { get; set => SetLayout(ref field, value ?? ""); }
    public float FontSize { get; set => SetLayout(ref field, value); }
    public FontWeight Weight { get; set => SetLayout(ref field, value); }
    public bool Wrap { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// A text that does not fit even at the smallest size it may shrink to keeps only the start of its first line, and
    /// ends in an ellipsis: for texts that players write, which can be of any length.
    /// </summary>
    public bool Cut { get; set => SetLayout(ref field, value); }

    /// <summary>Caps the natural width: the label hugs its text up to here, and beyond it wraps or shrinks.</summary>
    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.MaxValue;

    public Color Color { get; set; } = Color.Black;
    public Color OutlineColor { get; set; }

    /// <summary>How far the outline reaches out from the letters, as a share of the font size.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Where the text sits in the label's rectangle; one of <see cref="Anchors"/>.</summary>
    public Vector2 Align { get; set; } = Anchors.Center;

    /// <summary>The text does not fit even at the smallest size that it may shrink to.</summary>
    public bool Overflows
    {
        get
        {
            Fit();
            return overflows;
        }
    }

    /// <summary>Where the letters themselves stand on the screen, which may be less than the label's own area.</summary>
    public Rect ScreenTextRect
    {
        get
        {
            var size = Fit();
            var corner = LocalRect.Min + (LocalRect.Size - size) * Align;
            return ToScreen(Rect.Between(corner, corner + size));
        }
    }

    protected override float NaturalWidth => Fit().X;
    protected override float NaturalHeight => Wrap ? Fit().Y : FontSize * TextLayout.LineHeight * (Text.Count('\n') + 1);

    protected override void OnDisable() => DropRaster();

    protected override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;

        var size = Fit();
        var rect = LocalRect;
        float rim = fittedSize * (OutlineWidth + 0.15f);
        var corner = rect.Min + (rect.Size - size) * Align;
        var area = Rect.Between(corner, corner + size).Inset(-rim);
        if (!painter.CanSee(area))
            return;

        var look = (Color, OutlineColor, OutlineWidth, Align.X, Density: painter.Density(ref choice, painter.ScreenScale, painter.NodeScale));
        if (raster is null || look != rendered)
        {
            DropRaster();
            rendered = look;
            raster = Render(area.Size * look.Density, rim, look.Density);
        }
        painter.Blit(raster, area, Color.White);
    }

    /// <summary>Lays the text out if anything that matters has changed, and gives its size.</summary>
    private Vector2 Fit()
    {
        var limit = new Vector2(
            StretchX || GivenSize.X > 0 ? Width : MaxWidth,
            StretchY || GivenSize.Y > 0 ? Height : float.MaxValue);
        var wanted = (Text, Weight, FontSize, Wrap, Cut, limit);
        if (wanted != laidOut)
        {
            laidOut = wanted;
            DropRaster();
            layout.Read(Text, Host.Fonts, Weight);
            Shrink(limit);
        }
        return new Vector2(layout.Width, layout.Height) * fittedSize;
    }

    private void Shrink(Vector2 limit)
    {
        // The air above the first line and below the last may stick out.
        const float Air = TextLayout.LineHeight - 1;

        for (fittedSize = FontSize; ; fittedSize *= ShrinkStep)
        {
            layout.Break(Wrap ? limit.X / fittedSize : float.MaxValue);
            overflows = layout.Width * fittedSize > limit.X + 0.5f || (layout.Height - Air) * fittedSize > limit.Y + 0.5f;
            if (!overflows)
                return;
            if (fittedSize <= FontSize * SmallestShare)
                break;
        }

        if (Cut)
        {
            layout.Cut(limit.X / fittedSize, Host.Fonts, Weight);
            overflows = (layout.Height - Air) * fittedSize > limit.Y + 0.5f;
        }
    }

    private Raster Render(Vector2 pixels, float rim, float density)
    {
        var bounds = SKRectI.Create(Math.Max(1, (int)MathF.Ceiling(pixels.X)), Math.Max(1, (int)MathF.Ceiling(pixels.Y)));
        return Raster.Render(bounds, bounds.Width, bounds.Height, canvas =>
        {
            canvas.Translate(rim * density, rim * density);
            canvas.Scale(density * fittedSize / Fonts.Size);
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            paint.StrokeWidth = OutlineWidth * 2 * Fonts.Size;
            if (OutlineWidth > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                layout.Draw(canvas, paint, Align.X, OutlineColor, useTags: false);
                paint.Style = SKPaintStyle.Fill;
            }
            layout.Draw(canvas, paint, Align.X, Color, useTags: true);
        });
    }

    private void DropRaster()
    {
        raster?.Dispose();
        raster = null;
    }
}
