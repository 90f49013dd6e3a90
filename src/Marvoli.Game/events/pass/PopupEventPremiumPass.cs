/*
 * Opens the pass popup for the running event and keeps its two buttons in step with what is owned.
 * A click goes to EventPasses.Buy, which hides the popup once the purchase is through; closing
 * then reports back to the opener if either pass is owned.
 */
namespace Marvoli.Game;

/// <summary>Sells the two passes of the running event.</summary>
[UIEventPath("Event/{0}/PopupEventPremiumPass")]
public sealed partial class PopupEventPremiumPass : UIBase
{
    private const string NoPrice = "None";

    /// <param name="onOwned">Runs when the popup closes with a pass owned.</param>
    public static void Open(Action? onOwned = null)
    {
        int eventIdx = Sys.Events.CurStartedEventIdx.Value;
        if (eventIdx > 0)
            Sys.UI.OpenUI<PopupEventPremiumPass>(null, Closed, caching: false, Sys.Events.CurOpendStage);

        // Asks about the event the popup was opened for, even if another has started since. A pass
        // owned before opening counts too.
        void Closed()
        {
            if (EventPasses.OwnsAny(eventIdx))
                onOwned?.Invoke();
        }
    }

    public void OnClickBuyNormalPass() => EventPasses.Buy(EventPassKind.Normal, Hide);

    public void OnClickBuyPremiumPass() => EventPasses.Buy(EventPassKind.Premium, Hide);

    protected override void OnCreate()
    {
        normalBtn.OnClick(OnClickBuyNormalPass);
        passBtn.OnClick(OnClickBuyPremiumPass);
    }

    protected override void OnEnable()
    {
        track.Set(bProgress: false);
        // Zip stops at the shorter side: of five managers, the first three get a card.
        foreach (var (card, manager) in rewardCards.Zip(EventPasses.RouletteManagers))
            card.SetData(manager.manager_idx);

        Watch(Sys.Events.CurStartedEventIdx, eventIdx =>
        {
            Offer(normalBtn, EventPassKind.Normal, eventIdx);
            Offer(passBtn, EventPassKind.Premium, eventIdx);
        });
    }

    private static void Offer(CandyButton button, EventPassKind kind, int eventIdx)
    {
        bool owned = EventPasses.Owns(kind, eventIdx);
        button.Interactable = eventIdx > 0 && !owned;
        button.Label.Saying(owned ? "str_event_pass_owned" : Sys.Store.PriceOf(EventPasses.ProductId(kind, eventIdx)) ?? NoPrice);
    }
}
