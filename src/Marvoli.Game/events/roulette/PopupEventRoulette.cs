namespace Marvoli.Game;

/// <summary>Shows the wheel's rewards and sells a spin.</summary>
[UIEventPath("Event/{0}/PopupEventRoulette")]
public sealed partial class PopupEventRoulette : UIBase
{
    private BigInteger needCost;
    private BigInteger curCoin;

    public static void Open() => Sys.UI.OpenUI<PopupEventRoulette>(targetEventStage: HeldEvent.Stage);

    public void OnClickRun()
    {
        if (needCost > curCoin || Sys.UI.GetOpenUI<PopupEventRouletteReward>() is not null)
            return;

        // The result covers all of this popup but its close button.
        closeBtn!.Visible = false;
        Sys.UI.OpenUI<PopupEventRouletteReward>(Spin, OnResultClosed, targetEventStage: HeldEvent.Stage);
    }

    protected override void OnCreate() => runRouletteBtn.OnClick(OnClickRun);

    protected override void OnEnable()
    {
        runRouletteBtn.InputLocked = false;
        wheel.Show(challenge: false);
        levelText.Saying("str_event_roulette_level", Roulette.Level);
        Watch(Roulette.Runs, _ => ShowPurse(curCoin, Roulette.Price));
        Watch(Roulette.Record.RouletteCoin, coins => ShowPurse(coins, needCost));
    }

    private void ShowPurse(BigInteger coins, BigInteger cost)
    {
        (curCoin, needCost) = (coins, cost);
        rouletteCoinText.Text = Roulette.PurseText(coins, cost);
        runRouletteBtn.Interactable = cost <= coins;
    }

    /// <summary>The spin button lies under the result's buttons, where a double click would buy another spin.</summary>
    private void OnResultClosed()
    {
        closeBtn!.Visible = true;
        runRouletteBtn.InputLocked = true;
        After(touchLockTime, () => runRouletteBtn.InputLocked = false);
    }

    /// <summary>The coins go only once the result is there to hold the prize, so no spin is paid for twice or in vain.</summary>
    private void Spin(PopupEventRouletteReward result)
    {
        result.Set(Roulette.IsTutorial
            ? Define.Get("event_gacha_tutorial_fix_reward_order")
            : Tables.Get<EventGachaRandom>().GetRandomReward(Roulette.Row.random_idx));
        Sys.User.SetReward(Config.CurrencyID.GachaCoin, -needCost);
        Roulette.Record.IncreaseRunCount();
    }
}
