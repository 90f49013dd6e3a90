namespace Marvoli.Game;

/// <summary>
/// A popup that holds a reward which can be doubled once. It pays exactly once, however it is closed, and closes by itself
/// before the game goes to the background, so that the payment and what its opener records reach the same save.
/// </summary>
public abstract class PayoutPopup : UIBase
{
    /// <summary>Stands for the reward being held, so that a late ad cannot double the next one.</summary>
    private object? held;

    protected bool IsDoubled { get; private set; }

    protected Color AmountColor => Config.GetTextColor(IsDoubled ? "Default_Yellow" : "Default_White");

    protected internal override bool SettlesOnClose => true;

    public override void Hide()
    {
        PayHeld();
        base.Hide();
    }

    public static CandyButton AdDoubleButton(Theme theme) => Kit.AdButton(theme, "str_reward_double").Wide();

    public static CandyButton VipDoubleButton(Theme theme) => Kit.VipButton(theme, "str_reward_double_vip").Wide();

    /// <summary>Call before taking on a new reward. One that is still held is paid first.</summary>
    protected void BeginReward()
    {
        PayHeld();
        held = new object();
        IsDoubled = false;
    }

    protected BigInteger WithDoubling(BigInteger amount) => IsDoubled ? amount * 2 : amount;

    protected void Double()
    {
        IsDoubled = true;
        Refresh();
        SoundPlayer.Instance.PlaySound("reward");
    }

    protected void DoubleByAd(KsMaxProp.AdRewardType placement, Action? onEarned = null)
    {
        var offered = held;
        Sys.Plugins.ADProp.ShowRewardAD(placement, earned =>
        {
            if (!earned || offered != held)
                return;

            onEarned?.Invoke();
            Double();
        });
    }

    protected abstract void Pay();

    /// <summary>Shows the amount and the buttons that go with the present state.</summary>
    protected abstract void Refresh();

    private void PayHeld()
    {
        if (held is null)
            return;

        held = null;
        Pay();
    }
}
