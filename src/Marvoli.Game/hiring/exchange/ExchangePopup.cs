namespace Marvoli.Game;

/// <summary>
/// What a popup of the card exchange does with the pending exchange: count it down, cut it short and receive it.
/// </summary>
public abstract class ExchangePopup : UIBase
{
    protected const string NoTimeLeft = "00:00";

    public enum ExchangeStatus { NONE, EXCHANGING, COMPLETEEXCHANGEING }

    public ExchangeStatus CurrentStatus { get; private set; }

    /// <summary>The offers of the current tier, in the order of their tiles.</summary>
    protected static IEnumerable<ManagerExchangeData> Offers =>
        Tables.Get<ManagerExchange>().GetListByGameType().OrderBy(offer => offer.order);

    protected static int SecondsLeft => Sys.Data.ExchangeData.ExchangeManagerProperty.Value;

    protected abstract ExchangePanel Panel { get; }

    /// <summary>Whether a pending exchange that has time left still keeps this player waiting.</summary>
    protected virtual bool MustWait => true;

    /// <summary>Shows the record as it stands, with nothing chosen.</summary>
    public virtual void Set()
    {
        if (Sys.Data.ExchangeData.exchangeIdxs.Count == 0)
            Sys.Data.ExchangeData.Create();

        RefreshStatus();
    }

    public Node? GetTutorialBottomSlot(int idx) => Panel.GetTutorialSlot(idx);

    public override void Hide()
    {
        Sys.UI.GetOpenUI<PopupManagerInventory>()?.RefreshInventory();
        base.Hide();
    }

    protected override void OnCreate()
    {
        Panel.Pushed += Set;
        Sys.Data.ExchangeData.ExchangeManagerProperty.Skip(1).Subscribe(UpdateTime).AddTo(this);
    }

    /// <summary>Shows the buttons and panels of <see cref="CurrentStatus"/>.</summary>
    protected abstract void ShowStatus();

    protected abstract void ShowTime(string time);

    /// <summary>An ad ends the wait. While the exchange is being taught, a click does.</summary>
    protected static void OnClickAdWatch()
    {
        if (ExchangeSysytem.IsBeingTaught)
        {
            ExchangeSysytem.EndWait();
            return;
        }

        var record = Sys.Data.ExchangeData;
        Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.ExchangePush, earned =>
        {
            if (earned && record == Sys.Data.ExchangeData)
                ExchangeSysytem.EndWait();
        });
    }

    protected void Receive(Button pressed)
    {
        pressed.Interactable = false;
        Sys.UI.OpenUI<PopupManagerExchangeGet>(arrival => arrival.Set(), OnClose: () =>
        {
            pressed.Interactable = true;
            Set();
        });
    }

    private void UpdateTime(int remainTime)
    {
        if (remainTime < 0)
            ExchangeSysytem.EndWait();
        RefreshStatus();
    }

    private void RefreshStatus()
    {
        CurrentStatus = !ExchangeSysytem.IsPending ? ExchangeStatus.NONE
            : MustWait && SecondsLeft > 0 ? ExchangeStatus.EXCHANGING
            : ExchangeStatus.COMPLETEEXCHANGEING;
        ShowTime(CurrentStatus == ExchangeStatus.EXCHANGING ? Utility.GetTimeStringFormattingShort(SecondsLeft) : NoTimeLeft);
        ShowStatus();
    }
}
