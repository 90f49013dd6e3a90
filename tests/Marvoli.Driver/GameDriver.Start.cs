namespace Marvoli.Driver;

public sealed partial class GameDriver
{
    /// <summary>Starts the game on whatever has been saved, and waits until its scene can be played.</summary>
    public GameDriver Start() => Launch().AwaitScene();

    /// <summary>Starts the game with an empty play field in place of its scenes: all the systems, and no stage or HUD.</summary>
    public GameDriver StartBlank()
    {
        Launch();
        App.Assets.Register("InGameTycoon", () => new BlankMode());
        App.Assets.Register("SelectGameTycoon", () => new BlankMode());
        return AwaitScene();
    }

    /// <summary>Closes the window and starts the game again after a while.</summary>
    public GameDriver Restart(TimeSpan away = default)
    {
        Close();
        Platform.Clock.Advance(away);
        return Start();
    }

    /// <summary>Waits until a view has finished showing.</summary>
    public T WaitForView<T>(double atMost = Patience) where T : UIBase
    {
        WaitUntil(() => Sys.UI.GetUI<T>() is { Phase: UIPhase.Shown }, atMost, $"{typeof(T).Name} to show");
        return Sys.UI.GetUI<T>()!;
    }

    /// <summary>Waits for a toast, and gives what it says.</summary>
    public string WaitForToast() => WaitForView<PopupToastmessage>().GetAll<Label>().Single().Text;

    /// <summary>Whether a view that has just been asked for does show.</summary>
    public bool TryWaitForView<T>() where T : UIBase => TryWaitUntil(() => Sys.UI.GetUI<T>() is { Phase: UIPhase.Shown }, atMost: 3);

    /// <summary>Opens a view as the game would, and waits until it has finished showing.</summary>
    public T Open<T>(Action<T>? fill = null, int eventStage = -1) where T : UIBase
    {
        Sys.UI.OpenUI(fill, targetEventStage: eventStage);
        return WaitForView<T>();
    }

    private GameDriver AwaitScene()
    {
        WaitUntil(() => GameRoot.LoadComplete && !Sys.Loading.Active);
        return this;
    }

    private sealed class BlankMode : InGameMode
    {
        public override void Load()
        {
            Add(new Box(Palette.Floor).Sized(20000));
            Sys.Loading.Hide(true);
        }
    }
}
