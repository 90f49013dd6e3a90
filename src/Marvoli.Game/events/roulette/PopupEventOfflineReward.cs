namespace Marvoli.Game;

/// <summary>The coins that an automated roulette machine made while the player was away. They are paid as it is filled.</summary>
[UIEventPath("Event/{0}/PopupEventOfflineReward")]
public sealed partial class PopupEventOfflineReward : UIBase
{
    public BigInteger earnCoin { get; private set; }

    public void Set(int diffTime)
    {
        // The event may have been left while the popup was loading.
        if (Sys.User.IsMainState || ProjectUtility.RunningStage?.FAcilityRoulette is not { } machine)
        {
            Hide();
            return;
        }

        int cycles = Roulette.Row.time > 0 ? diffTime / Roulette.Row.time : 0;
        earnCoin = cycles * machine.ObjectValue;
        OfflineTimeText.Text = Utility.GetTimeStringFormattingShort(diffTime);
        OfflineRewardText.Text = Utility.CalculateMoneyToString(earnCoin);
        Sys.User.SetReward(Config.CurrencyID.GachaCoin, earnCoin);
    }

    protected override void OnCreate() => GetReward_btn.OnClick(Hide);
}
