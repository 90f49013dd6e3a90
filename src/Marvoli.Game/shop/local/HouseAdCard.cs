/*
 * Runs the countdown of the house ad. Play builds and presents the card, and OnUpdate counts down
 * until it answers true, unless the player dismisses it first.
 */
namespace Marvoli.Game;

/// <summary>What the local ad service shows: a poster for the workshop's own toys, until its countdown ends.</summary>
public sealed partial class HouseAdCard : PlatformSheet
{
    public const int Seconds = 5;

    private float remaining = Seconds;
    /// <summary>
    /// Starts at 0, which differs from the first count of 5, so the first call writes the label.
    /// </summary>
    private int secondsShown;

    private HouseAdCard(bool rewarded) => IsRewarded = rewarded;

    public bool IsRewarded { get; }

    public static void Play(bool rewarded, Action<bool> onClosed)
    {
        var card = new HouseAdCard(rewarded);
        card.Present(card.Build(), onClosed);
        // Needs the bar that Build made, and fills it before the first update.
        card.ShowCountdown();
    }

    protected override void OnUpdate()
    {
        remaining -= Time.RealDelta;
        if (remaining > 0)
            ShowCountdown();
        else
            Answer(true);
    }

    private void ShowCountdown()
    {
        // With 3.2 seconds left, the bar stands at 0.36 and the label says 4.
        countdown.Value = 1 - remaining / Seconds;
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds == secondsShown)
            return;

        secondsShown = seconds;
        countdown.Label.Saying(IsRewarded ? "str_house_ad_reward_in" : "str_house_ad_back_in", seconds);
    }
}
