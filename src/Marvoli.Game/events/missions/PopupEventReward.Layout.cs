/*
 * Lays out the popup for one cleared level, with its number on a rosette between the normal and
 * the premium reward. The texts and rewards are empty until Set fills them, and the footer with
 * its take and pass buttons comes from the base class.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventReward
{
    private Label levelText = null!;
    private ItemReward normalReward = null!;
    private ItemReward premiumReward = null!;

    protected internal override string ShowSound => "quest_done";

    protected override Node Build(Theme theme) =>
        Kit.Dialog(theme, "str_event_reward_title",
            EventKit.Spotlight(theme, 440,
                new Image(Config.GetCommonImg("Event_Rosette"))
                    .With(levelText = Kit.Title("", 76).At(0, 36)).Pulsing(0.04f, 1.4f),
                Captioned("str_event_track_free", normalReward = new ItemReward(210, Color.White)).At(-268, 0),
                Captioned("str_event_track_pass", premiumReward = new ItemReward(210, Palette.Butter)).At(268, 0)),
            Kit.Body("str_event_reward_desc", 32),
            Footer(theme))
            .Closable(out closeBtn);

    private static Column Captioned(string caption, ItemReward cell) => new(10, cell, Kit.Text(caption, 36).NoWiderThan(230));
}
