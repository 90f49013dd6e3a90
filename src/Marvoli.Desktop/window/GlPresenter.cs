using System.Runtime.InteropServices;

namespace Marvoli.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
internal sealed unsafe partial class GlPresenter : IPresenter
{
    private const int StencilBits = 8;

    /// <summary>
    /// Textures that Skia keeps for reuse beyond those in use. A driver that draws on the processor holds them in the
    /// game's memory, and its default of a quarter of a gigabyte let them take over 40 MB. Sprites keep textures of their
    /// own, so what is left here is scratch space, of which 4 MB drew as fast as 16.
    /// </summary>
    private const long TextureCacheBytes = 4 << 20;
    private const uint Rgba8 = 0x8058;

    public const string NoGl = "there is no OpenGL";

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        this.window = window;
        this.glContext = glContext;
        this.context = context;
    }

    /// <summary>Has to come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>
    /// Null when the machine has no OpenGL that Skia can use, or, unless <paramref name="evenInSoftware"/>, only one
    /// that draws on the processor: that costs twice the processor time of drawing in memory, for fewer frames.
    /// </summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool evenInSoftware, out string why)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext == null)
        {
            why = NoGl;
            return null;
        }

        string renderer = RendererName();
        if (!evenInSoftware && IsSoftware(renderer))
        {
            why = DrawsOnProcessor(renderer);
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        // GLX hands out an address for any name at all, and Skia would crash calling the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } context)
        {
            why = $"Skia cannot use OpenGL here ({renderer})";
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        why = renderer;
        context.SetResourceCacheLimit(TextureCacheBytes);
        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, glContext, context);
    }

    /// <summary>
    /// Has to come before the driver is loaded, and does nothing for a renderer that is not known. Mesa's llvmpipe
    /// draws on threads of its own, one for each processor, and keeps the commands of the frame that they draw while
    /// the next is taken down: drawing on the game's own thread held some 20 MB less and took half the processor time.
    /// Whoever sets the number of threads himself keeps his number.
    /// </summary>
    public static void SetUpDriver(string? renderer)
    {
        if (OperatingSystem.IsLinux() && renderer is not null && renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase))
            _ = setenv("LP_NUM_THREADS", "0", overwrite: 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    /// <summary>Mesa's renderers that run on the processor, and the generic name that others give theirs.</summary>
    internal static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase);

    public static string DrawsOnProcessor(string renderer) => $"OpenGL here is {renderer}, which draws on the processor";

    /// <summary>What the current context says it draws with.</summary>
    internal static string RendererName()
    {
        const uint GlRenderer = 0x1F01;

        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        byte* name = getString == null ? null : getString(GlRenderer);
        return name == null ? "an unnamed renderer" : new string((sbyte*)name);
    }

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (target?.Size != size)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        return surface?.Canvas;
    }

    public bool HoldsLastFrame => false;

    public void EndFrame(IReadOnlyList<SKRectI> changed)
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
