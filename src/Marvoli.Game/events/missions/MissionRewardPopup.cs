namespace Marvoli.Game;

/// <summary>A popup that shows normal and premium mission rewards, and takes the first kind or, with a pass, both.</summary>
public abstract class MissionRewardPopup : UIBase
{
    public CandyButton normalBtn { get; private set; } = null!;
    public CandyButton premiumBtn { get; private set; } = null!;
    public CandyButton allGetBtn { get; private set; } = null!;

    protected abstract IEnumerable<ItemReward> PremiumCells { get; }

    public void OnClickGetNormal() => Confirm();

    public void OnClickGetAll() => Confirm();

    public void OnClickPremium() => PopupEventPremiumPass.Open(onOwned: () =>
    {
        ShowButtons();
        foreach (var cell in PremiumCells)
            cell.UnLock();
    });

    protected override void OnEnable() => Watch(Sys.Events.CurStartedEventIdx, _ => ShowButtons());

    /// <summary>Takes the rewards that the player has a right to. Called once for each showing.</summary>
    protected abstract void Take();

    protected Row Footer(Theme theme) => Kit.Row(
        premiumBtn = EventKit.PassButton(theme).OnClick(OnClickPremium),
        normalBtn = EventKit.WideButton(theme.Confirm, "str_event_reward_take").OnClick(OnClickGetNormal),
        allGetBtn = EventKit.WideButton(theme.Confirm, "str_event_reward_take_all").OnClick(OnClickGetAll));

    private void Confirm()
    {
        if (!IsOpen)
            return;

        Take();
        Hide();
    }

    private void ShowButtons()
    {
        allGetBtn.Active = HeldEvent.HasPass;
        normalBtn.Active = !HeldEvent.HasPass;
        premiumBtn.Active = !HeldEvent.HasPass && HeldEvent.IsRunning;
    }
}
