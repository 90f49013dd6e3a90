using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Marvoli.Engine;

/// <summary>
/// Skia's usual Linux build does not load without fontconfig, which a bare machine lacks. A build that needs nothing stands
/// in for it there; all that is lost is the search for system fonts.
/// </summary>
internal static class SkiaFallback
{
    private static string StandIn => Path.Combine(AppContext.BaseDirectory, "libSkiaSharp.Standalone.so");

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "It has to be in place before any type of the engine touches Skia.")]
    internal static void Install() => AssemblyLoadContext.Default.ResolvingUnmanagedDll += (_, name) =>
        name == "libSkiaSharp" && NativeLibrary.TryLoad(StandIn, out nint skia) ? skia : 0;
}
