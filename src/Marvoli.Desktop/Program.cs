using System.Runtime.InteropServices;
using System.Text;
using Marvoli.Game;

namespace Marvoli.Desktop;

/// <summary>Starts the game in a window, and tells the player when it cannot.</summary>
internal static class Program
{
    private const int BoxLineLength = 72;

    private static int Main(string[] args)
    {
        if (args is [GlProbe.Argument])
            return GlProbe.Run();

        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (StartupException e)
        {
            // Options are typed, so whoever got them wrong has a terminal to read.
            return Refuse(e, inBox: false);
        }

        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }

        try
        {
            using var folder = new DataFolder(options.DataDir);
            return Run(options, folder);
        }
        catch (StartupException e)
        {
            // A player who starts the game from a menu sees no terminal.
            return Refuse(e, inBox: true);
        }
    }

    private static int Refuse(StartupException refusal, bool inBox)
    {
        Console.Error.WriteLine($"marvoli: {refusal.Message}");
        if (inBox)
            ShowError(refusal.Message);
        return 1;
    }

    private static int Run(Options options, DataFolder folder)
    {
        var settings = folder.ReadSettings();
        var log = new LogFile(folder.PathOf("marvoli.log"));
        AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash((Exception)e.ExceptionObject, log);
        try
        {
            Play(options, folder, settings, log);
            return 0;
        }
        catch (Exception e) when (e is not StartupException)
        {
            // Nothing is saved: the last save is sound, and the state that threw may not be.
            ReportCrash(e, log);
            return 1;
        }
    }

    private static void Play(Options options, DataFolder folder, Settings settings, LogFile log)
    {
        NativeHeap.ReturnFreedMemory();

        // The probe runs while the game loads. With --opengl the driver is loaded here in any case, and what the probe
        // says only tells how to set it up.
        using var probe = options.Raster ? null : GlProbe.Start();
        using var app = new App(FolderContent.Shipped, Random.Shared.Next());
        app.Logged += log.Write;
        using var window = new GameWindow(options.Raster, options.OpenGl, probe);
        using var audio = new AudioOutput();
        Log.Info(window.Drawing);
        Log.Info(audio.Mixer.HasOutput ? "Playing sound." : "There is no audio device, so the game is silent.");

        var clock = new SystemClock(settings.ClockAddress);
        var notifications = new NotificationQueue(clock);
        var device = new DesktopDevice();
        var storage = new FolderStorage(folder.Root);
        var preferences = new PreferencesFile(folder.PathOf("preferences.json"));
        var profiles = new LocalProfiles(preferences, ProfileSheet.Ask);
        app.Set(audio.Mixer);
        app.Set(new PlatformServices
        {
            Settings = settings,
            Clock = clock,
            Storage = storage,
            Preferences = preferences,
            Links = new SafeLinks(address => SDL_OpenURL(address)),
            Analytics = new AnalyticsFile(folder.PathOf("analytics.jsonl"), clock),
            RemoteConfig = new JsonRemoteConfig(settings.RemoteConfig, folder.Root),
            Notifications = notifications,
            Device = device,
            Ads = new LocalAdService(HouseAdCard.Play),
            Store = new LocalStore(storage, StoreSheet.Ask),
            Auth = profiles,
            Google = profiles,
            Documents = new FolderDocumentStore(new FolderStorage(folder.PathOf(settings.CloudFolder))),
        });

        using var interrupt = ExitOn(PosixSignal.SIGINT, device);
        using var terminate = ExitOn(PosixSignal.SIGTERM, device);
        using var hangUp = ExitOn(PosixSignal.SIGHUP, device);
        GameStart.Boot();
        new GameLoop(app, window, audio, clock, notifications, device).Run();
    }

    private static PosixSignalRegistration ExitOn(PosixSignal signal, DesktopDevice device) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is left to end a game that no longer answers.
            context.Cancel = !device.ExitRequested;
            device.Exit();
        });

    private static void ReportCrash(Exception error, LogFile log)
    {
        log.Write(LogLevel.Error, error.ToString());
        ShowError($"Marvoli had to stop: {error.Message}\n\nThe details are in {log.Path}");
    }

    /// <summary>Shows a message box, where there is a display to show it on, and returns when the player has closed it.</summary>
    private static unsafe void ShowError(string message)
    {
        GameWindow.ChooseVideoDriver();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, Wrapped(message), null);
    }

    // A message box does not wrap its text, and a long path would run off a small display.
    private static string Wrapped(string message)
    {
        var text = new StringBuilder();
        foreach (string line in message.Split('\n'))
        {
            int start = text.Length;
            foreach (string word in line.Split(' '))
            {
                if (text.Length > start && text.Length - start + word.Length >= BoxLineLength)
                    (text[^1], start) = ('\n', text.Length);
                text.Append(word).Append(' ');
            }
            text[^1] = '\n';
        }
        return text.ToString().TrimEnd('\n');
    }
}
