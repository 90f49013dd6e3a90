/*
 * Controls one row of hire candidates and the shutter that hides it. Set prepares the row and
 * stores a callback, and a press on the button starts hiring in row 0 or buys one of the other
 * rows. The candidates are drawn at once behind the shutter while it rolls up. When it is up, the
 * stored callback lets the rows update, so that the next one can be offered.
 */
namespace Marvoli.Game;

/// <summary>One row of candidates, behind a shutter until it is opened: the first for free, the others for gems.</summary>
public sealed partial class ReviseHireComponent : Node
{
    private const string OpenState = "Ingame_Popup_HireOpen";

    private readonly int ComponentIdx;
    private Action? UnlockAction;

    public ReviseHireComponent(Theme theme, int componentidx)
    {
        ComponentIdx = componentidx;
        Build(theme);
        UnLock_btn.OnClick(OnClickLock);
    }

    /// <summary>The row has yet to be bought, and draws no candidates.</summary>
    public bool IsLock => IsRowLocked(ComponentIdx);

    private static ReviseHireCardData Record => Sys.Data.ReviseHierCardDatas;
    private int Price => Sys.Hiring.RowPrice(ComponentIdx);

    /// <param name="unlockacion">Runs when the shutter has rolled up, so that the next row can offer itself.</param>
    public void Set(Action unlockacion)
    {
        UnlockAction = unlockacion;
        if (ComponentIdx > 0)
            UnLockCostText.Text = $"{Price}";
        else if (!ReviseHireSystem.HasStarted && ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.hire)
            && !Sys.Tutorial.IsActive())
            StartHiring();

        UnlockCheck();
        foreach (var slot in ReviseSelectHires)
            slot.Set();
    }

    public void InitHireManager()
    {
        foreach (var slot in ReviseSelectHires)
            slot.InitHireManager();
    }

    /// <summary>
    /// A row offers its button only when the row before it is open. With row 0 started and the
    /// others locked, row 1 shows its price and row 2 shows the waiting hint.
    /// </summary>
    public void UnlockCheck()
    {
        UnLock_obj.Active = UnLock_btn.Interactable = !IsRowOpen(ComponentIdx);
        UnLock_btn.Active = ComponentIdx == 0 || IsRowOpen(ComponentIdx - 1);
        waitsHint.Active = !UnLock_btn.Active;
    }

    private static bool IsRowLocked(int row) => row switch
    {
        1 => Record.IsSlotLock2,
        2 => Record.IsSlotLock3,
        _ => false,
    };

    /// <summary>
    /// Open isn't simply the opposite of IsLock: row 0 is never locked, yet it isn't open until the
    /// first hiring period has started.
    /// </summary>
    private static bool IsRowOpen(int row) => row == 0 ? ReviseHireSystem.HasStarted : !IsRowLocked(row);

    private void OnClickLock()
    {
        if (ComponentIdx == 0)
            StartHiring();
        else if (Checkout.TryPay(Config.CurrencyID.Cash, Price))
            Unlock();
        else
            return;

        // The button is disabled for the length of the roll so that a second press can't pay
        // again. A failed payment returns earlier and leaves it usable.
        UnLock_btn.Interactable = false;
        Anim.Play(OpenState);
        SoundPlayer.Instance.PlaySound("slot_open");
    }

    private void StartHiring()
    {
        Sys.Hiring.StartPeriod();
        InitHireManager();
    }

    private void Unlock()
    {
        // Only rows 1 and 2 get here, as OnClickLock sends row 0 to StartHiring, so the else
        // branch is row 2.
        if (ComponentIdx == 1)
            Record.IsSlotLock2 = false;
        else
            Record.IsSlotLock3 = false;

        InitHireManager();
        Sys.Plugins.AnalyticsProp.LogEvent($"m_hire_slot_{ComponentIdx}", ("stage", Sys.Data.StageData.StageIdx));
        SpendingLog.Gems(GemUse.HireRow, Price);
    }

    private void ResetComponentBtn() => UnlockAction?.Invoke();
}
