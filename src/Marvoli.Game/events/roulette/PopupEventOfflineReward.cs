namespace Marvoli.Game;

/// <summary>The coins that an automated roulette machine made while the player was away. They are paid as it is filled.</summary>
[UIEventPath("Event/{0}/PopupEventOfflineReward")]
public sealed partial class PopupEventOfflineReward : UIBase
{
    /// <summary>The coins are owed from this call on, since the game may be closed before the popup has loaded.</summary>
    public static void Open(int diffTime, Action? onClose = null)
    {
        var earnings = Earnings.Book(diffTime);
        Sys.UI.OpenUI<PopupEventOfflineReward>(popup => popup.Present(earnings), onClose, targetEventStage: HeldEvent.Stage);
    }

    public void Set(int diffTime) => Present(Earnings.Book(diffTime));

    protected override void OnCreate() => GetReward_btn.OnClick(Hide);

    private void Present(Earnings earnings)
    {
        OfflineTimeText.Text = Utility.GetTimeStringFormattingShort(earnings.Seconds);
        OfflineRewardText.Text = Utility.CalculateMoneyToString(earnings.earnCoin);
        earnings.Grant.Pay();
    }

    private sealed record Earnings(int Seconds, BigInteger earnCoin, OwedGrant Grant)
    {
        public static Earnings Book(int seconds)
        {
            int cycles = Roulette.Row.time > 0 ? seconds / Roulette.Row.time : 0;
            var coins = cycles * (ProjectUtility.RunningStage?.FAcilityRoulette?.ObjectValue ?? 0);
            return new Earnings(seconds, coins, Sys.Owed.Owe(() => Sys.User.SetReward(Config.CurrencyID.GachaCoin, coins)));
        }
    }
}
