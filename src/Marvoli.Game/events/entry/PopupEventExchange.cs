namespace Marvoli.Game;

/// <summary>Shows what is left of an event that has ended. However it is closed, the event is settled.</summary>
[UIEventPath("Event/{0}/PopupEventExchange")]
public sealed partial class PopupEventExchange : UIBase
{
    /// <summary>Opens the popup if an event is held, and otherwise goes straight on.</summary>
    public static void Open(Action? onClose = null)
    {
        if (HeldEvent.Exists)
            Sys.UI.OpenUI<PopupEventExchange>(null, onClose, caching: false, HeldEvent.Stage);
        else
            onClose?.Invoke();
    }

    public override void Hide()
    {
        EventSettlement.Settle();
        base.Hide();
    }

    protected override void OnCreate() => confirmBtn.OnClick(Hide);

    protected override void OnEnable()
    {
        exchangeDesc.Saying("str_event_popup_end_exchange_desc", EventSettlement.Rate);
        beforeMaterialText.Text = $"{Sys.User.eventData.Material.Value}";
        afterMaterialText.Text = $"{EventSettlement.rewardMatValue}";
        unclaimedNote.Active = MissionRewards.Claimable.Count > 0;
    }
}
