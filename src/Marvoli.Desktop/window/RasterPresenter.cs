namespace Marvoli.Desktop;

/// <summary>Draws on the processor and copies the picture to the window.</summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SDL_Surface* pixels;
    private SKSurface? surface;
    private bool isFresh;

    public RasterPresenter(SDL_Window* window)
    {
        this.window = window;

        // Left alone, SDL would send the picture through the very driver that is being avoided. Elsewhere it has no choice.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (pixels == null || pixels->w != size.Width || pixels->h != size.Height)
        {
            Dispose();
            pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = pixels == null ? null : SKSurface.Create(format, pixels->pixels, pixels->pitch);
            isFresh = true;
        }
        return surface?.Canvas;
    }

    /// <summary>The next frame is sent whole, as when the window has been uncovered.</summary>
    public void ShowWholeNext() => isFresh = true;

    /// <summary>Sending the window only what changed saves most of the copying while little moves.</summary>
    public void EndFrame(SKRectI changed)
    {
        var target = SDL_GetWindowSurface(window);
        changed.Intersect(SKRectI.Create(pixels->w, pixels->h));
        if (isFresh || target == null || target->w != pixels->w || target->h != pixels->h)
        {
            SDL_BlitSurface(pixels, null, target, null);
            SDL_UpdateWindowSurface(window);
            isFresh = false;
            return;
        }
        if (changed.IsEmpty)
            return;

        var area = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        SDL_BlitSurface(pixels, &area, target, &area);
        SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
