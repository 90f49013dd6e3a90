namespace Marvoli.Game;

/// <summary>A popup around the opened event's mission track, with the time that is left and the way to a pass.</summary>
public abstract class MissionTrackPopup : UIBase
{
    protected Label remainTimeText { get; } = Kit.Text("", 32);

    public MissionTrack track { get; protected set; } = null!;
    public CandyButton premiumBtn { get; private set; } = null!;
    public Node premiumObj { get; } = EventKit.PassOwned();

    protected void OfferPass() => PopupEventPremiumPass.Open(onOwned: () =>
    {
        ShowPassState();
        track.Unlock();
    });

    protected override void OnEnable()
    {
        Watch(Sys.Events.CurOpenedEventIdx.Where(eventIdx => eventIdx > 0), Present);
        Watch(Sys.Events.OnEventCoolTime, seconds => remainTimeText.Text =
            Localize.Format("str_remaining_time", Utility.GetTimeStringFormattingShort(Math.Max(seconds, 0))));
    }

    protected virtual void Present(int eventIdx)
    {
        track.Set(bProgress: true);
        ShowPassState();
    }

    /// <summary>The bottom row: the pass on the left, and the popup's own button.</summary>
    protected Row Footer(Theme theme, Action onPass, CandyButton button) =>
        Kit.Row(premiumBtn = EventKit.PassButton(theme).OnClick(onPass), premiumObj, button);

    private void ShowPassState()
    {
        premiumObj.Active = EventPasses.OwnsAny(Sys.Events.CurOpenedEventIdx.Value);
        premiumBtn.Active = !premiumObj.Active;
    }
}
