namespace Marvoli.Driver;

/// <summary>
/// The tables, the clock and a new player, with no game around them: enough to test a rule. Swap a table for a small fixture
/// with <c>Tables.Get&lt;Buff&gt;().SetRows(new BuffData { … })</c>, which works in a running game too.
/// </summary>
public sealed class RulesBench : IDisposable
{
    public const double Frame = 1 / 60.0;

    private readonly App app;

    public RulesBench(IContentSource? content = null, FakePlatform? platform = null)
    {
        Platform = platform ?? new FakePlatform();
        app = new App(content ?? FolderContent.Shipped);
        app.Logged += FailOnError;
        app.Set(Platform.StartRun());
        app.Set(new TimeSystem());
        Scene.Current.World.StartRoutine(TimeSystem.GetGoogleTime());
        Tables.CreateNow();
        User = Restart();
    }

    public FakePlatform Platform { get; }

    public UserDataSystem User { get; private set; }

    public IUserDataMode Data => User.CurMode;

    /// <summary>Sets tuning constants and leaves the others as they ship.</summary>
    public static void SetConstants(params (string Key, int Value)[] constants)
    {
        var table = Tables.Get<Define>();
        table.SetRows(
            constants.Select(constant => new DefineData { idx = constant.Key, value = constant.Value }).Concat(table.DataList));
    }

    /// <summary>Forgets the player without saving, and loads what is in the data folder.</summary>
    public UserDataSystem Restart()
    {
        User = new UserDataSystem();
        User.Load();
        return User;
    }

    public void Advance(double seconds)
    {
        for (double left = seconds; left > Frame / 2; left -= Frame)
        {
            Platform.Clock.Advance(TimeSpan.FromSeconds(Frame));
            app.Step(Frame);
            User.Update();
        }
    }

    public void Dispose() => app.Dispose();

    private static void FailOnError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            throw new InvalidOperationException(message);
    }
}
