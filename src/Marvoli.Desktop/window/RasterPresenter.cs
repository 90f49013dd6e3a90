namespace Marvoli.Desktop;

/// <summary>Draws on the processor and copies the picture to the window.</summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SDL_Surface* pixels;
    private SKSurface? surface;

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
        }
        return surface?.Canvas;
    }

    public void EndFrame()
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
