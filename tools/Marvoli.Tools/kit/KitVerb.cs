using Marvoli.Desktop;

namespace Marvoli.Tools;

/// <summary>The kit sheet of the screens, in the real window, to try at any size with the mouse.</summary>
internal static class KitVerb
{
    public static int Run(Arguments arguments)
    {
        bool raster = arguments.Text("--draw") switch
        {
            null or "opengl" => false,
            "raster" => true,
            var other => throw new UsageException($"--draw takes opengl or raster, not \"{other}\"."),
        };
        int frameRate = arguments.Number("--fps", 60);
        if (frameRate is not (30 or 60))
            throw new UsageException("--fps takes 30 or 60.");

        return SheetWindow.Show(() => new KitSheet(Theme.For(-1)), raster, frameRate);
    }
}
