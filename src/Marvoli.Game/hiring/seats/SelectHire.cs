/*
 * Derives a seat's state from its record and keeps the widget in step with it. Set binds a record
 * and subscribes to its remaining time; each new value goes through UpdateTime, which closes a
 * finished search and redraws. The buttons change the record, directly or through the picker, and
 * the view follows from that.
 */
namespace Marvoli.Game;

/// <summary>One hire seat: locked, empty, searching, or holding the manager it found.</summary>
public sealed partial class SelectHire : Node
{
    private readonly int HireQuickGem = Define.Get("hire_quick_gem");
    /// <summary>
    /// Assigning a new subscription disposes the one before, so a widget that is bound again
    /// listens to one seat only.
    /// </summary>
    private readonly SerialDisposable timer = new();
    private int HierSeatidx;

    public SelectHire(Theme theme)
    {
        Build(theme);
        Own(timer);
        FindHirebtn.OnClick(HireClick);
        UnLock_btn.OnClick(OnClickUnlock);
        QuickHire_btn.OnClick(OnClickQuickHire);
    }

    public enum HireStatus { NONE, LOCK, HIREING, COMPLETEHIRE }

    public HireCardData Seat { get; private set; } = null!;

    /// <summary>
    /// The order of the tests matters: a lock outranks the rest, and a cardIdx of 0 means empty
    /// whatever the timer says. With cardIdx 12, 30 seconds left is HIREING and 0 is COMPLETEHIRE.
    /// </summary>
    public HireStatus CurrentStatus =>
        Seat.isLock ? HireStatus.LOCK
        : Seat.cardIdx == 0 ? HireStatus.NONE
        : Seat.FCRemainTimeProperty.Value > 0 ? HireStatus.HIREING
        : HireStatus.COMPLETEHIRE;

    private int Lockprice => HierSeatidx switch
    {
        1 => Sys.Shop.hire_addslot_gem1,
        2 => Sys.Shop.hire_addslot_gem2,
        _ => 0,
    };

    public void Set(HireCardData carddata, int hierseatidx)
    {
        (Seat, HierSeatidx) = (carddata, hierseatidx);
        Quick_Buy.Text = $"{HireQuickGem}";
        LockPriceText.Text = $"{Lockprice}";
        // Comes last because subscribing to a reactive property delivers the current value at
        // once, and that first call draws the seat.
        timer.Disposable = Seat.FCRemainTimeProperty.Subscribe(UpdateTime);
    }

    /// <summary>Shows the seat as its record stands.</summary>
    public void SetRenewStatus()
    {
        LockObj.Active = CurrentStatus == HireStatus.LOCK;
        EmptyObj.Active = CurrentStatus == HireStatus.NONE;
        SearchObj.Active = CurrentStatus == HireStatus.HIREING;
        ItemCard.Active = CurrentStatus == HireStatus.COMPLETEHIRE;
        if (ItemCard.Active)
            ItemCard.SetData(Seat.cardIdx, this);
    }

    private void UpdateTime(int remainTime)
    {
        // A remaining time below zero is shown as zero.
        TimerText.Saying("str_hire_time", Utility.GetTimeStringFormattingLong(Math.Max(remainTime, 0)));
        if (CurrentStatus == HireStatus.COMPLETEHIRE)
            EndSearch();
        SetRenewStatus();
    }

    private void EndSearch()
    {
        Seat.createTime = default;
        // Writing the property calls UpdateTime, which redraws the seat; OnClickQuickHire relies
        // on this. The nested call writes the same value again, and an unchanged value isn't
        // published, so the loop ends there.
        Seat.FCRemainTimeProperty.Value = HireSystem.SearchOver;
        Sys.User.Save();
    }

    private void HireClick() =>
        Sys.UI.OpenUI<PopupHireinventory>(picker => picker.ShowInventory(HierSeatidx), OnClose: HireClose);

    /// <summary>
    /// The status is read from the record, so closing the picker without a search leaves the seat
    /// empty.
    /// </summary>
    private void HireClose() => SetRenewStatus();

    private void OnClickUnlock()
    {
        if (!Checkout.TryPay(Config.CurrencyID.Cash, Lockprice))
            return;

        Seat.isLock = false;
        SetRenewStatus();
    }

    private void OnClickQuickHire()
    {
        if (!Checkout.TryPay(Config.CurrencyID.Cash, HireQuickGem))
            return;

        // The buttons of the result come up under the pointer.
        DoubleClickGuard.Guard(this);
        EndSearch();
    }
}
