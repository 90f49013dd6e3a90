namespace Marvoli.Game;

/// <summary>
/// An on/off switch whose handle slides across. It reads as on desktops: the handle stands right, on a coloured track, when
/// the switch is on. It reports the change when the handle has arrived.
/// </summary>
public sealed class ToggleController : Button
{
    private const float TrackWidth = 176;
    private const float HandleSize = 72;

    // The handle rests this far in from the track's right end when off, which puts it at the left end.
    private const float handleOffset = TrackWidth - HandleSize - 8;
    private const float offPosX = TrackWidth / 2 - HandleSize / 2 - handleOffset;
    private const float onPosX = -offPosX;

    private readonly Box toggleBgImage = Kit.Plate(Palette.Off, Box.Round).Fill();
    private readonly Box handle = Kit.Candy(Palette.Paper, Box.Round).Sized(HandleSize);
    private readonly Image onIcon = Kit.Icon("Icon_Check", 46).At(offPosX + 6, 0);
    private readonly Image offIcon = Kit.Icon("Icon_Close", 40).At(onPosX - 6, 0);
    private Action<bool>? clickAction;
    private Tween? switching;

    public ToggleController()
    {
        (handle.Gloss, handle.Lip) = (0, 6);
        this.Sized(TrackWidth, 88).With(toggleBgImage, onIcon, offIcon, handle).OnClick(Kit.PlayClick).OnClick(Switching);
    }

    public bool isOn { get; private set; }

    /// <summary>The knob, which stands at the right end while the switch is on.</summary>
    public Node Handle => handle;

    public Color TrackColor => toggleBgImage.Color;
    public Color onColorBg { get; init; } = Palette.Go;
    public Color offColorBg { get; init; } = Palette.Off;

    /// <summary>Crossings of the handle in a second.</summary>
    public float speed { get; init; } = 6;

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

        switching = this.Animate(1 / speed, t => Pose(isOn ? 1 - t : t), Ease.InOutQuad).OnComplete(() =>
        {
            isOn = !isOn;
            clickAction?.Invoke(isOn);
        });
    }

    protected override void OnCreate() => Pose(isOn ? 1 : 0);

    private void Pose(float on)
    {
        toggleBgImage.Color = Color.Lerp(offColorBg, onColorBg, on);
        handle.Position = new Vector2(float.Lerp(offPosX, onPosX, on), 0);
        (onIcon.Alpha, offIcon.Alpha) = (on, 1 - on);
    }
}
