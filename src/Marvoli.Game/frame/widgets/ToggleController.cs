namespace Marvoli.Game;

/// <summary>An on/off switch whose handle slides across. It reports the change when the handle has arrived.</summary>
public sealed class ToggleController : Button
{
    private const float SwitchSeconds = 0.16f;
    private const float HandleTravel = 44;

    private readonly Box track = Kit.Plate(Palette.Off, Box.Round).Fill();
    private readonly Box handle = Kit.Candy(Palette.Paper, Box.Round).Sized(72);
    private readonly Image onIcon = Kit.Icon("Icon_Check", 46).At(HandleTravel - 6, 0);
    private readonly Image offIcon = Kit.Icon("Icon_Close", 40).At(6 - HandleTravel, 0);
    private Action<bool>? clickAction;
    private Tween? switching;

    public ToggleController()
    {
        (handle.Gloss, handle.Lip) = (0, 6);
        this.Sized(176, 88).With(track, onIcon, offIcon, handle).OnClick(Kit.PlayClick).OnClick(Switching);
        Pose(0);
    }

    public bool isOn { get; private set; }

    public void Init(bool on)
    {
        switching?.Kill();
        isOn = on;
        Pose(on ? 1 : 0);
    }

    public void setToggleListener(Action<bool> listener) => clickAction = listener;

    public void Switching()
    {
        if (switching is { IsRunning: true })
            return;

        switching = this.Animate(SwitchSeconds, t => Pose(isOn ? 1 - t : t), Ease.InOutQuad).OnComplete(() =>
        {
            isOn = !isOn;
            clickAction?.Invoke(isOn);
        });
    }

    private void Pose(float on)
    {
        track.Color = Color.Lerp(Palette.Off, Palette.Go, on);
        handle.Position = new Vector2(float.Lerp(HandleTravel, -HandleTravel, on), 0);
        (onIcon.Alpha, offIcon.Alpha) = (on, 1 - on);
    }
}
