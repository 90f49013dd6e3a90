/*
 * Parses the command line by recursion: a case takes its option off the front, parses the rest,
 * then sets its own property on a copy of that result.
 */
namespace Marvoli.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string? DataDir = null, bool Raster = false, bool OpenGl = false, bool Help = false)
{
    public const string Usage = """
        Marvoli, an idle toy factory.

        Usage: marvoli [--data-dir DIR] [--raster | --opengl] [--help]

          --data-dir DIR  keep the save, the settings and the logs in DIR instead of the per-user data folder
          --raster        draw without OpenGL
          --opengl        draw with OpenGL even where it only runs on the processor
          --help          show this text
        """;

    /// <summary>
    /// The front option is set last, so --data-dir a --data-dir b gives a. A folder that is
    /// missing, empty or starts with a dash falls to the second case and throws. --help ends the
    /// parse, leaving what follows unchecked.
    /// </summary>
    public static Options Parse(ReadOnlySpan<string> args) => args switch
    {
        [] => new Options(),
        ["--data-dir", [not '-', ..] folder, .. var rest] => Parse(rest) with { DataDir = folder },
        ["--data-dir", ..] => throw new StartupException("--data-dir needs a folder."),
        ["--raster", .. var rest] => Parse(rest) with { Raster = true },
        ["--opengl", .. var rest] => Parse(rest) with { OpenGl = true },
        ["--help" or "-h", ..] => new Options(Help: true),
        [var unknown, ..] => throw new StartupException($"Unknown argument '{unknown}'; try --help."),
    };
}
