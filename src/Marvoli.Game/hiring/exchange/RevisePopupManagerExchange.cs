/*
 * Runs the exchange popup: it lists the offers, opens the selection sheet for the one that is
 * pressed, and shows the results until they are received. OnCreate adds the tiles and wires the
 * buttons once, while Set refreshes the popup and its result cells. ShowStatus and ShowTime
 * override hooks of ExchangePopup and only update what is visible.
 */
namespace Marvoli.Game;

/// <summary>The card exchange: its offers, and the results that are on their way. A VIP never waits for them.</summary>
[UIPath("UI/Popup/RevisePopupManagerExchange")]
public sealed partial class RevisePopupManagerExchange : ExchangePopup
{
    protected override ExchangePanel Panel => select;

    protected override bool MustWait => !Sys.Shop.VIP;

    public override void Set()
    {
        // A sheet left open from an earlier visit would otherwise still cover the popup.
        select.Active = false;
        base.Set();
        ResultCardSet();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadCardExChange();
        AdWatchBtn.OnClick(OnClickAdWatch);
        AdReceiveBtn.OnClick(OnClickAdReceive);
        VipReceiveBtn.OnClick(OnClickVipReceive);
    }

    protected override void ShowStatus()
    {
        bool isReady = CurrentStatus == ExchangeStatus.COMPLETEEXCHANGEING;
        Empty_obj.Active = CardExchangeRect.Active = CurrentStatus == ExchangeStatus.NONE;
        pending.Active = SolodOut_Frame.Active = !Empty_obj.Active;
        AdWatchBtn.Active = ADRemainTimeText.Active = CurrentStatus == ExchangeStatus.EXCHANGING;
        // During the tutorial a VIP gets AdReceiveBtn too, since that is the button registered as
        // the tutorial target.
        VipReceiveBtn.Active = isReady && Sys.Shop.VIP && !ExchangeSysytem.IsBeingTaught;
        AdReceiveBtn.Active = isReady && !VipReceiveBtn.Active;
        statusText.Saying(isReady ? "str_manager_exchange_text_complet" : "str_manager_exchange_text_waiting");
    }

    protected override void ShowTime(string time) => ADRemainTimeText.Text = time;

    private void LoadCardExChange()
    {
        foreach (var offer in Offers)
            CardExchangeRect.Add(new ReviseItemCardExchange(Theme, offer).OnClick(() => select.Set(offer.idx)));
    }

    /// <summary>
    /// Equal results share a cell that is told only of the extra copies: results 7, 7, 9 give a
    /// cell for 7 with 1 added and a cell for 9 with 0 added.
    /// </summary>
    private void ResultCardSet() =>
        ResultCardExchangeRect.Show([.. ExchangeSysytem.Results.CountBy(result => result)], (cell, result) =>
        {
            cell.SetData(result.Key);
            cell.ResultAddCount(result.Value - 1);
        });

    private void OnClickAdReceive() => Receive(AdReceiveBtn);

    private void OnClickVipReceive()
    {
        // The wait is ended before Receive is called, not after it.
        ExchangeSysytem.EndWait();
        Receive(VipReceiveBtn);
    }
}
