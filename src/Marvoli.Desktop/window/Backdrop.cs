/*
 * Paints the window around the game's screen, which is clipped out: a flat wall, then stripes,
 * then a shadow.
 */
namespace Marvoli.Desktop;

/// <summary>The quiet striped wallpaper in whatever part of the window the game's screen does not fill.</summary>
internal sealed class Backdrop : IDisposable
{
    private const float StripesPerScreen = 12;
    private const int ShadowSteps = 4;

    public static readonly SKColor Wall = new(0xff5b3a4c);

    private static readonly SKColor Stripe = new(0xff613f52);
    private static readonly SKColor Shadow = new(0x242a1520);

    private readonly SKPaint paint = new();

    public void Draw(SKCanvas canvas, SKRect window, SKRect screen)
    {
        canvas.Save();
        canvas.ClipRect(screen, SKClipOperation.Difference);
        canvas.DrawColor(Wall);

        float stripe = MathF.Ceiling(screen.Width / StripesPerScreen);
        paint.Color = Stripe;
        // Centres one stripe on the window's middle and starts at or beyond the left edge: in a
        // window 1000 wide with stripes of 45, x starts at 50 - 112.5 = -62.5.
        for (float x = window.MidX % (2 * stripe) - 2.5f * stripe; x < window.Right; x += 2 * stripe)
            canvas.DrawRect(x, 0, stripe, window.Height, paint);

        paint.Color = Shadow;
        for (int step = 1; step <= ShadowSteps; step++)
        {
            // The reach grows as 1, 4, 9 and 16 fortieths of a stripe, and the translucent layers
            // overlap, so the shadow is darkest beside the screen.
            float reach = step * step * stripe / 40;
            canvas.DrawRect(SKRect.Inflate(screen, reach, reach), paint);
        }
        canvas.Restore();
    }

    public void Dispose() => paint.Dispose();
}
