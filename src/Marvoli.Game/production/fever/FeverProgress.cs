namespace Marvoli.Game;

/// <summary>The HUD's fever dial: the gauge towards the next coin, or the time left while a fever runs.</summary>
public sealed partial class FeverProgress : Node
{
    private const float hsvTime = 2;

    private (int Value, int Max) shown = (-1, -1);
    private float timeDelta;

    public void UpdateValue(int cur, int max)
    {
        if (shown == (cur, max))
            return;

        shown = (cur, max);
        sliderImg.Amount = (float)cur / max;

        // Rounded down, so that it never reads 100% while a tap still gives nothing.
        textCnt.Text = $"{100L * cur / Math.Max(max, 1)}%";
        fullObj.Active = cur >= max;
        notEnoughObj.Active = cur < max;
    }

    /// <summary>Shows how many coins the player holds.</summary>
    public void SetValueText(int count)
    {
        FeverCountText.Text = $"{count}";
        coinBadge.Active = count > 0;
    }

    /// <summary>Reacts to a dust that has arrived.</summary>
    public void Gulp() => EffectEndPos.Punch(0.35f);

    protected override void OnCreate()
    {
        button.OnClick(OnClickFever);
        Sys.Fever.FeverTime.Subscribe(on => (FeverOnObj.Active, FeverOffObj.Active) = (on, !on)).AddTo(this);
        Sys.Fever.SetUI(this);
    }

    protected override void OnDestroy() => Sys.Fever.SetUI(null);

    // A full gauge runs through the rainbow and back.
    protected override void OnUpdate()
    {
        timeDelta = fullObj.IsActive ? (timeDelta + Time.Delta) % hsvTime : 0;
        sliderImg.Hue = 360 * (1 - Math.Abs(2 * timeDelta / hsvTime - 1));
    }

    private static void OnClickFever()
    {
        if (!Sys.Fever.GetFeverCoin())
            Sys.UI.OpenThemed<PopupFever>();
    }
}
