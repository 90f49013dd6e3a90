namespace Marvoli.Game;

/// <summary>The root of a play scene. It holds the camera, and becomes the running mode as soon as it is in the scene.</summary>
public abstract class InGameMode : Node, IInGameMode
{
    protected InGameMode() => this.With(IngameCamera, PlayField);

    public PanAndZoom IngameCamera { get; } = new()
    {
        boundMinX = -Screen.Width / 2f,
        boundMaxX = Screen.Width / 2f,
        boundMinY = LineGeometry.Top - Screen.Height,
        boundMaxY = LineGeometry.Top,
    };

    public Camera MainCamera => IngameCamera.cam;

    /// <summary>Holds all that is loaded, so that unloading also drops whatever is still on its way.</summary>
    protected Node PlayField { get; } = new();

    /// <summary>Limits how far down the view can go. The field is never made shorter than the screen.</summary>
    public void SetCameraBoundMinY(float value) => IngameCamera.boundMinY = Math.Min(value, LineGeometry.Top - Screen.Height);

    /// <summary>Where the camera looks when a stage opens: at the head of the line, under the bars.</summary>
    public static Vector2 LineHead => new(0, LineGeometry.Top - Camera.DefaultSize);

    /// <summary>Shows the head of the line at the overview size.</summary>
    public void LookAtTop() => IngameCamera.FocusPositionImmediately(LineHead, Camera.DefaultSize);

    public virtual void Load() => LoadUI();

    public virtual void UnLoad()
    {
        UnLoadUI();
        PlayField.Destroy();
    }

    protected virtual void LoadUI()
    {
    }

    protected virtual void UnLoadUI()
    {
        Sys.UI.UnLoadUIAll();
        LocalizeString.ClearList();
    }

    protected override void OnCreate()
    {
        Sys.InGame.RegisteInGame(this);
        Load();
    }
}
