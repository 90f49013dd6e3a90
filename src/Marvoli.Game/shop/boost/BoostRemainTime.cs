namespace Marvoli.Game;

/// <summary>Keeps a label, and a bar if there is one, on the boost's remaining time.</summary>
public sealed class BoostRemainTime(Label remainText, Slider? FillAmount = null) : Component
{
    protected override void OnCreate() => Sys.Boost.RemainBoostTime
        .CombineLatest(Sys.Boost.IsBoost, Sys.Shop.IsVip, (remaining, _, _) => remaining)
        .Subscribe(Show).AddTo(this);

    private void Show(int remaining)
    {
        if (Sys.Boost.IsEndless)
        {
            remainText.Text = "VIP";
            FillAmount?.Value = 1;
            return;
        }

        remainText.Text = Utility.GetTimeStringFormattingShort(Math.Max(remaining, 0));
        if (remaining >= 0)
            FillAmount?.Value = (float)remaining / Sys.Boost.booster_max_limit_time;
    }
}
