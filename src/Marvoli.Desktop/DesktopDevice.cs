using System.Runtime.InteropServices;

namespace Marvoli.Desktop;

/// <summary>The computer as the game's device.</summary>
internal sealed class DesktopDevice : IDevice
{
    private volatile bool exitRequested;

    public bool ExitRequested => exitRequested;

    public string Language
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            string? language = locales is { Count: > 0 } ? LanguageOf(locales[0]) : null;
            return language == "zh" ? "ch" : language ?? "en";
        }
    }

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Safe to call from any thread: signals arrive on one of their own.</summary>
    public void Exit()
    {
        exitRequested = true;
        WakeEventLoop();
    }

    /// <summary>A desktop has nothing to shake.</summary>
    public void Vibrate()
    {
    }

    public void KeepScreenAwake() => SDL_DisableScreenSaver();

    private static unsafe string? LanguageOf(SDL_Locale locale) => PtrToStringUTF8(locale.language);

    private static unsafe void WakeEventLoop()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }
}
