using Svg.Skia;

namespace Marvoli.Desktop;

/// <summary>The window: it shows the logical screen at whatever size fits, through OpenGL where there is any.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Marvoli";

    private const float ShareOfDisplay = 0.88f;
    private const int IconSide = 128;

    /// <summary>The screen's proportions in lowest terms. Any multiple of them is filled to the last pixel.</summary>
    private static readonly SKSizeI Aspect = new(9, 16);
    private static readonly SKSizeI Smallest = new(270, 480);

    private readonly Backdrop backdrop = new();
    private readonly IPresenter presenter;
    private readonly SDL_Window* window;
    private SKSizeI drawnAt;

    /// <summary>Why a window would not draw with OpenGL where the display gives it none.</summary>
    public const string NoGlWindow = "the display gives no OpenGL window";

    /// <param name="probe">
    /// Where given, tells beforehand which OpenGL there is, so that only one worth drawing with is loaded here.
    /// </param>
    public GameWindow(bool raster, bool openGl = false, GlProbe? probe = null)
    {
        StartVideo();
        GlPresenter.RequestFormat();
        string why = raster ? "--raster asks so" : NoGlWindow;
        if (!raster && probe is not null)
        {
            string? renderer = probe.Renderer(out string none);
            if (openGl)
            {
                GlPresenter.SetUpDriver(renderer);
            }
            else
            {
                (raster, why) = renderer is null ? (true, none)
                    : GlPresenter.IsSoftware(renderer) ? (true, GlPresenter.DrawsOnProcessor(renderer))
                    : (false, why);
            }
        }

        window = raster ? null : Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null && GlPresenter.TryCreate(window, openGl, out why) is { } gl)
        {
            presenter = gl;
            Drawing = $"Drawing with OpenGL: {why}.";
        }
        else
        {
            Drawing = $"Drawing without OpenGL: {why}.";
            SDL_DestroyWindow(window);
            window = Create(0);
            if (window == null)
                throw new StartupException($"The display gives no window: {SDL_GetError()}");
            presenter = new RasterPresenter(window);
        }

        SDL_SetWindowMinimumSize(window, Smallest.Width, Smallest.Height);
        SetIcon();
        SDL_ShowWindow(window);
    }

    /// <summary>Which way the window draws, and why, for the log.</summary>
    public string Drawing { get; }

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>The point of the logical screen under a mouse position, which on a dense display is not in pixels.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new Viewport(Pixels).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    public void Draw(App app)
    {
        var pixels = Pixels;
        if (presenter.BeginFrame(pixels) is not { } canvas)
            return;

        // The window's own buffer in memory may keep the last frame, so the game need only mend it.
        var viewport = new Viewport(pixels);
        bool holdsLastFrame = presenter.HoldsLastFrame && drawnAt == pixels;
        drawnAt = pixels;
        if (!holdsLastFrame && viewport.Area.Size != pixels)
            backdrop.Draw(canvas, SKRect.Create(pixels), viewport.Area);

        canvas.Save();
        canvas.ClipRect(viewport.Area);
        if (!holdsLastFrame)
            canvas.Clear(Backdrop.Wall);
        app.Draw(canvas, viewport.Scale, viewport.Area.Left, viewport.Area.Top, holdsLastFrame);
        canvas.Restore();
        presenter.EndFrame(app.ChangedAreas);
    }

    /// <summary>What covered the window is gone, so the whole picture has to be shown again.</summary>
    public void Exposed() => (presenter as RasterPresenter)?.ShowWholeNext();

    /// <summary>Text input is on only while it is wanted, since it can bring up an input method or a keyboard.</summary>
    public void TakeText(bool wanted)
    {
        if (wanted != SDL_TextInputActive(window))
            _ = wanted ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public void Notify(string text)
    {
        SDL_SetWindowTitle(window, $"{Title} · {text}");
        SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
    }

    public void ClearNotification()
    {
        SDL_SetWindowTitle(window, Title);
        SDL_FlashWindow(window, SDL_FlashOperation.SDL_FLASH_CANCEL);
    }

    public void Dispose()
    {
        backdrop.Dispose();
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "marvoli");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // Through XInput2 a click arrives twice under a window manager that grabs the button to raise the window.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        ChooseVideoDriver();

        // With no display SDL may settle for a driver that draws nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("There is no display to open a window on.");
    }

    /// <summary>Also decides where a message box goes, which may be shown before any window or after the last.</summary>
    public static void ChooseVideoDriver()
    {
        // Trying Wayland where there is none prints errors of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect room;
        int height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Math.Clamp((int)(room.h * ShareOfDisplay), Smallest.Height, Screen.Height)
            : Screen.Height / 2;
        int multiple = height / Aspect.Height;
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, multiple * Aspect.Width, multiple * Aspect.Height, flags);
    }

    private void SetIcon()
    {
        using var svg = SKSvg.CreateFromSvg(FolderContent.Shipped.ReadText("icon.svg")!);
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawPicture(svg.Picture);
        }

        var icon = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
