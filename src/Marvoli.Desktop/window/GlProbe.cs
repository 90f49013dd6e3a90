using System.ComponentModel;
using System.Diagnostics;

namespace Marvoli.Desktop;

/// <summary>
/// Asks a short-lived copy of the game which OpenGL the display offers, so that the game itself loads a driver only to
/// draw with it: a software one, once loaded, keeps some 60 MB of the game's memory until it ends. The copy runs while
/// the game loads, and one that hangs or crashes leaves the game to draw without OpenGL.
/// </summary>
internal sealed class GlProbe : IDisposable
{
    /// <summary>The command line that makes the game a probe.</summary>
    public const string Argument = "--probe-opengl";

    private const string RendererLine = "renderer: ";
    private const string NoneLine = "none: ";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Process? process;
    private readonly Task<string>? output;
    private readonly string? failure;

    private GlProbe(string executable, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(executable, arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        // The probe compiles nothing worth keeping, and a driver's cache would lie outside the data folder.
        start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true";
        start.Environment["__GL_SHADER_DISK_CACHE"] = "0";
        try
        {
            process = Process.Start(start);
            output = process?.StandardOutput.ReadToEndAsync();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            failure = e.Message;
        }
    }

    /// <summary>Starts the probe as this same executable, or as this assembly where a shared host runs it.</summary>
    public static GlProbe Start()
    {
        string self = Environment.ProcessPath ?? "marvoli";
        return Path.GetFileNameWithoutExtension(self) == "dotnet"
            ? new GlProbe(self, [typeof(GlProbe).Assembly.Location, Argument])
            : new GlProbe(self, [Argument]);
    }

    /// <summary>The renderer's name, or null with the reason why there is none to draw with.</summary>
    public string? Renderer(out string why)
    {
        why = $"the OpenGL probe did not answer ({failure ?? "it did not start"})";
        if (process is null || output is null)
            return null;

        if (!process.WaitForExit(Patience))
        {
            why = $"the OpenGL probe did not answer within {Patience.TotalSeconds:0} seconds";
            Stop();
            return null;
        }

        string answer = output.Wait(Patience) ? output.Result : "";
        foreach (string line in answer.Split('\n'))
        {
            if (line.StartsWith(RendererLine, StringComparison.Ordinal))
            {
                why = "";
                return line[RendererLine.Length..].Trim();
            }
            if (line.StartsWith(NoneLine, StringComparison.Ordinal))
            {
                why = line[NoneLine.Length..].Trim();
                return null;
            }
        }
        why = $"the OpenGL probe did not answer (it ended with code {process.ExitCode})";
        return null;
    }

    public void Dispose()
    {
        Stop();
        process?.Dispose();
    }

    private void Stop()
    {
        try
        {
            if (process is { HasExited: false })
                process.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception)
        {
            // It ended by itself meanwhile.
        }
    }

    /// <summary>The probe's side: opens a hidden OpenGL window, says what draws it, and ends.</summary>
    public static unsafe int Run()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        GameWindow.ChooseVideoDriver();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return Say(NoneLine + "there is no display");

        GlPresenter.RequestFormat();
        var window = SDL_CreateWindow(GameWindow.Title, 16, 16, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null)
            return Say(NoneLine + GameWindow.NoGlWindow);

        var context = SDL_GL_CreateContext(window);
        int said = Say(context == null ? NoneLine + GlPresenter.NoGl : RendererLine + GlPresenter.RendererName());
        if (context != null)
            SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return said;
    }

    private static int Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
        return 0;
    }
}
