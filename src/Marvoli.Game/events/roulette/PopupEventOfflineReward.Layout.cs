/*
 * Lays out the offline popup: a running machine beside the coins and the time away. Both labels
 * start empty and are filled by Present, which also pays, so the button has nothing to do but hide
 * the popup.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventOfflineReward
{
    private Label OfflineTimeText = null!;
    private Label OfflineRewardText = null!;

    public CandyButton GetReward_btn { get; private set; } = null!;

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_offline_title",
            Kit.Body("str_event_offline_desc", 36),
            EventKit.Spotlight(theme, 460,
                new RouletteCabinet(theme.EventStage) { IsRunning = true }.Scaled(0.92f).At(-190, 0),
                Kit.Column(
                    Kit.Icon(Config.GetCurrencyImg(Config.CurrencyID.GachaCoin), 150).Bobbing(),
                    OfflineRewardText = Kit.Title("", 76).Colored(Palette.Gold).NoWiderThan(360),
                    EventKit.Clock(theme.Panel, OfflineTimeText = Kit.Text("", 34))).At(190, 0)),
            GetReward_btn = EventKit.WideButton(theme.Confirm, "str_reward_collect"));
}
