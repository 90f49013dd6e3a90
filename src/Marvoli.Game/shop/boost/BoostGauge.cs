/*
 * Draws the boost's remaining seconds as a bar with a time label; the owner gives the cap through
 * ShowCap, then calls ShowTime on each change.
 */
namespace Marvoli.Game;

/// <summary>The boost's remaining time on a bar that ends at the cap.</summary>
public sealed class BoostGauge : Row
{
    private const int SecondsPerHour = 3600;

    private readonly Bar sliderTime = Kit.Bar(Palette.Gold, 600, 60).Outlined();
    private readonly Label textMaxTime = Kit.Text(size: 34);
    /// <summary>
    /// Divisor for the bar. Until ShowCap replaces this start value, the bar stays almost empty.
    /// </summary>
    private int limitTime = int.MaxValue;

    public BoostGauge() : base(16) =>
        this.With(Kit.Icon("Icon_Clock", 60), sliderTime, new Column(-6, Kit.Note("str_hud_max", 24), textMaxTime));

    public Label textTime => sliderTime.Label;

    public void ShowCap(int seconds)
    {
        limitTime = seconds;
        // Whole hours only: 5400 seconds reads "1h".
        textMaxTime.Text = $"{seconds / SecondsPerHour}h";
    }

    public void ShowTime()
    {
        int remaining = Sys.Boost.RemainBoostTime.Value;
        (textTime.Text, sliderTime.Value) = Sys.Boost.IsEndless ? ("VIP", 1f)
            : remaining < 0 ? ("", 0f)
            : (Utility.GetTimeStringFormattingLong(remaining), (float)remaining / limitTime);
    }
}
