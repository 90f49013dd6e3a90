namespace Marvoli.Driver;

// Hiring managers and exchanging cards.
public sealed partial class GameDriver
{
    public PopupReviseHire OpenHiring()
    {
        Click(WaitForView<HUDBottom>().HireBtn.btn);
        return WaitForView<PopupReviseHire>();
    }

    /// <summary>Buys a candidate whom the player can afford, and greets them if they are new.</summary>
    public void Hire(ReviseSelectHire slot)
    {
        bool isNew = !Roster.IsOwned(slot.Candidate!.manager_idx) && !Sys.Tutorial.IsActive(TutorialKey.Hiring);
        Click(slot.BuyCard_btn);
        if (isNew)
            GreetNewManager();
    }

    /// <summary>
    /// Hires every wanted candidate who is affordable. Starts and ends on the play field, and gives their number.
    /// </summary>
    public int HireCandidates(Func<ManagerBasicData, bool> isWanted)
    {
        int hired = 0;
        foreach (var slot in OpenHiring().ReviseComponents.SelectMany(row => row.ReviseSelectHires))
        {
            if (slot.Candidate is not { } manager || !isWanted(manager)
                || Checkout.Balance(ReviseSelectHire.HirePayType(manager)) < manager.hire_price)
            {
                continue;
            }

            Hire(slot);
            hired++;
        }

        Dismiss<PopupReviseHire>();
        return hired;
    }

    public RevisePopupManagerExchange OpenExchange()
    {
        var top = WaitForView<HUD>();
        if (Find<PopupMenu>() is null)
            Click(top.MenuBtn);
        Click(WaitFor<PopupMenu>().Exchange_btn);
        return WaitForView<RevisePopupManagerExchange>();
    }

    /// <summary>In the open exchange, opens the sheet of an offer and sets its count.</summary>
    public ReviseManagerExchangeSelect ChooseOffer(int offerIdx, int count = 1)
    {
        var panel = WaitForView<RevisePopupManagerExchange>().select;
        Click(All<ReviseItemCardExchange>().First(tile => tile.ExchangeCardidx == offerIdx));
        Wait(SpringSeconds);
        while (panel.Basket.SelectCount < count)
            Click(panel.IncreaseBtn);
        return panel;
    }

    /// <summary>
    /// In the open exchange, starts an offer with cards of the game's choosing. False when they do not suffice.
    /// </summary>
    public bool TryPushExchange(int offerIdx, int count = 1)
    {
        var panel = ChooseOffer(offerIdx, count);
        Click(panel.AutoSelectBtn);
        Click(panel.Basket.IsPointFull ? panel.PushClickBtn : panel.CloseBtn);
        return ExchangeSysytem.IsPending;
    }

    /// <summary>In the open exchange, takes the results that are ready.</summary>
    public void ReceiveExchange()
    {
        var popup = WaitForView<RevisePopupManagerExchange>();
        Click(popup.VipReceiveBtn.Active ? popup.VipReceiveBtn : popup.AdReceiveBtn);
        CollectReward();
        WaitForRewards();
    }
}
