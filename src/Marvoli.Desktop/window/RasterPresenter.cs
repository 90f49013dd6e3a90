namespace Marvoli.Desktop;

/// <summary>
/// Draws on the processor, straight into the window's own buffer where its pixels are laid out as Skia's are, and
/// sends the screen only the parts of it that changed.
/// </summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    /// <summary>More rectangles than this are sent as the one that holds them all, which costs less to ask for.</summary>
    private const int MostRects = 64;

    private readonly SDL_Window* window;
    private SDL_Surface* target;
    private (IntPtr Pixels, int Width, int Height, int Pitch) targetLayout;
    private SKSurface? surface;

    /// <summary>The window's buffer where its pixels are laid out otherwise: the frame is drawn here and copied in.</summary>
    private SDL_Surface* between;
    private bool isFresh;
    private bool holdsFrame;

    public RasterPresenter(SDL_Window* window)
    {
        this.window = window;

        // Left alone, SDL would send the picture through the very driver that is being avoided. Elsewhere it has no choice.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public bool HoldsLastFrame => holdsFrame;

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        // SDL makes the buffer again when the window changes size, and what the old one held is gone with it.
        var now = SDL_GetWindowSurface(window);
        if (now == null)
            return null;
        if (now != target || LayoutOf(now) != targetLayout || surface is null)
            Take(now);
        return surface?.Canvas;
    }

    /// <summary>The next frame is sent whole, as when the window has been uncovered.</summary>
    public void ShowWholeNext() => isFresh = true;

    public void EndFrame(IReadOnlyList<SKRectI> changed)
    {
        holdsFrame = true;
        var bounds = SKRectI.Create(target->w, target->h);
        if (isFresh || changed.Count > MostRects)
        {
            SendWhole();
            isFresh = false;
            return;
        }

        var rects = stackalloc SDL_Rect[Math.Max(changed.Count, 1)];
        int count = 0;
        for (int i = 0; i < changed.Count; i++)
        {
            var area = SKRectI.Intersect(changed[i], bounds);
            if (!area.IsEmpty)
                rects[count++] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }
        if (count == 0)
            return;

        for (int i = 0; between != null && i < count; i++)
            SDL_BlitSurface(between, &rects[i], target, &rects[i]);
        SDL_UpdateWindowSurfaceRects(window, rects, count);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(between);
    }

    private void Take(SDL_Surface* now)
    {
        Dispose();
        target = now;
        targetLayout = LayoutOf(now);
        between = null;
        (surface, isFresh, holdsFrame) = (null, true, false);
        var info = new SKImageInfo(now->w, now->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (now->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            surface = SKSurface.Create(info, now->pixels, now->pitch);
            return;
        }

        between = SDL_CreateSurface(now->w, now->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        surface = between == null ? null : SKSurface.Create(info, between->pixels, between->pitch);
    }

    /// <summary>A buffer made again may come back at the same address, so it is told apart by its pixels too.</summary>
    private static (IntPtr, int, int, int) LayoutOf(SDL_Surface* buffer) => ((IntPtr)buffer->pixels, buffer->w, buffer->h, buffer->pitch);

    private void SendWhole()
    {
        if (between != null)
            SDL_BlitSurface(between, null, target, null);
        SDL_UpdateWindowSurface(window);
    }
}
