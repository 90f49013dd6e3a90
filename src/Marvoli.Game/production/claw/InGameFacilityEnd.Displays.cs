/*
 * Connects the claw's state to two floating displays, the payout effects and the sounds. The
 * displays arrive through callbacks and their fields are null until then, so calls to them are
 * conditional. The state machine reports a load through ShowCarry and a finished payout through
 * ShowPayout.
 */
namespace Marvoli.Game;

// What the player sees and hears of the stored money, the load and the payout.
public sealed partial class InGameFacilityEnd
{
    private readonly TextEffect_StoreMoney textEffect = new(isRoulette: false);
    private InGameStoreMoneyRoot? clampMoneyUI;
    private InGameStoreMoneyStatic? staticMoneyUI;

    private void LoadDisplays()
    {
        Sys.UI.LoadFloatingUI<InGameStoreMoneyRoot>(display =>
        {
            clampMoneyUI = display;
            HangCarryDisplay();
        });
        Sys.UI.LoadFloatingUI<InGameStoreMoneyStatic>(gauge =>
        {
            staticMoneyUI = gauge;
            gauge.Init(Cabinet.MoneyTrans);
            gauge.OnChangeState = (from, to) =>
            {
                // Gifts only leave the pile when the claw takes them.
                if (to >= from || state == State.Loading)
                    Cabinet.Pile.Change(from, to);
            };
            gauge.UpdateValue(StoreMoney);
        });
    }

    /// <summary>
    /// Runs both when the display has loaded and when a claw is fitted, so the order of the two
    /// does not matter. The slot count becomes an index from 0.
    /// </summary>
    private void HangCarryDisplay()
    {
        clampMoneyUI?.Init(Cabinet.Claw.ClawUITrans);
        clampMoneyUI?.Load(curSlotCnt - 1);
    }

    /// <summary>
    /// The bar measures against the time of a full load, not of this one: a part load that takes 1
    /// of 2 seconds ends at 0.5. Zero seconds empties it.
    /// </summary>
    private void ShowCarry(float secondsLoaded, BigInteger amount) =>
        clampMoneyUI?.UpdateValue(
            secondsLoaded > 0 ? secondsLoaded / LoadWaitTimeMax : 0, Utility.CalculateMoneyToString(amount));

    private void OnClawEntered(string clip)
    {
        // From here the load is shown as money; BeginLoad turns the icon back into a product for
        // the next one.
        if (clip == FacilityEndClawTrans.Releasing)
            clampMoneyUI?.ChangeIcon(product: false);
    }

    private void ShowPayout(BigInteger reward)
    {
        textEffect.Active = true;
        textEffect.Set(Utility.CalculateMoneyToString(reward), "");
        ShowCarry(0, 0);
        PlaySoundIfTapped("coin");

        var bottomOfScreen = Screen.Center with { Y = 0 };
        if (Sys.InMain)
            Sys.Effects.Play<GetGoldEffect>(bottomOfScreen);
        else
            Sys.Effects.Play<GetEventGoldEffect>(bottomOfScreen);
    }

    // A claw that runs by itself runs for hours, so it keeps quiet.
    private void PlaySoundIfTapped(string sound)
    {
        if (!Auto)
            SoundPlayer.Instance.PlaySound(sound);
    }
}
