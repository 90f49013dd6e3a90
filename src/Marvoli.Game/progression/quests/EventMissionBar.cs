/*
 * Draws an event's mission progress and opens the popup that fits it. The constructor loads the
 * stage's missions and builds the nodes, and OnCreate subscribes to the remaining time, the quest
 * level and the quest value. A level change redraws the dots, icon and button text, then passes on
 * to the value drawing, which decides between the progress bar and the reward button.
 */
namespace Marvoli.Game;

/// <summary>
/// Takes the place of the stage bar during an event: the money earned towards the next mission, and the time left.
/// </summary>
public sealed partial class EventMissionBar : Node
{
    private const float dot_origin_scale = 0.2f;
    private const float dot_clear_scale = 0.3f;

    private readonly int eventStage;
    private readonly List<EventMissionData> missions;

    public EventMissionBar(int eventStage)
    {
        this.eventStage = eventStage;
        // Build reads this list, so it must be filled first.
        missions = Tables.Get<EventMission>().RowsOf(eventStage);
        Build();
        eventProgressBtn.Clicked += OpenEventInfoPopup;
        getEventRewardBtn.Clicked += OpenEventQuestClearPopup;
    }

    private static EventData Progress => Sys.Data.EventData;

    /// <summary>The mission being played for, or nothing when all are cleared.</summary>
    private EventMissionData? Mission => missions.Find(row => row.order == Progress.QuestLevel.Value + 1);

    /// <summary>
    /// The subscriptions redraw on new values only, so a language change has to come through here
    /// to renew the texts.
    /// </summary>
    public void RefreshText()
    {
        DrawEventTime(Sys.Events.OnEventCoolTime.Value);
        DrawEventQuestLv(Progress.QuestLevel.Value);
    }

    protected override void OnCreate()
    {
        Sys.Events.OnEventCoolTime.Subscribe(DrawEventTime).AddTo(this);
        Progress.QuestLevel.Subscribe(DrawEventQuestLv).AddTo(this);
        Progress.QuestValue.Subscribe(DrawEventQuestValue).AddTo(this);
    }

    private EventLook Look => EventLook.Of(eventStage);

    private void DrawEventTime(int seconds) =>
        eventRemainTimeText.Saying("str_remaining_time", Utility.GetTimeStringFormattingShort(seconds));

    private void DrawEventQuestLv(int level)
    {
        for (int i = 0; i < dots.Count; i++)
        {
            // The level counts cleared missions: at level 2, dots 0 and 1 are larger and take the
            // bar's fill colour, and the rest stay small.
            dots[i].Scaled(i < level ? dot_clear_scale : dot_origin_scale).Color =
                i < level ? eventProgress.Filling.Color : Config.GetTextColor("Default_White");
        }

        // Orders start one above the level, so at level 2 this is the row with order 3.
        var mission = Mission;
        eventClearObj.Active = mission is null;
        eventQuestRewardIcon.Sprite = mission is null
            ? Config.GetCommonImg("Clear_Star")
            : ProjectUtility.GetRewardIconImg(mission.reward_type, mission.reward_idx);
        getEventRewardBtn.Label.Saying("str_event_mission_complete", level + 1);
        // The target changes with the mission, so the bar must be redrawn even if the earned value
        // stays the same.
        DrawEventQuestValue(Progress.QuestValue.Value);
    }

    private void DrawEventQuestValue(BigInteger value)
    {
        var mission = Mission;
        // With a mission, exactly one of button and bar shows: at a target of 500, 499 gives the
        // bar and 500 the button. Without one, both comparisons against null are false, so both
        // disappear and the all-clear title remains.
        eventRewardBtnRoot.Active = value >= mission?.value;
        eventProgress.Active = value < mission?.value;
        if (mission is null)
            return;

        eventProgress.Value = Quest.Fraction(value, mission.value);
        eventProgress.Label.Text = Quest.MoneyProgressText(value, mission.value);
    }

    private void OpenEventInfoPopup() => Sys.UI.OpenUI<PopupEventProgress>(targetEventStage: eventStage);

    private void OpenEventQuestClearPopup()
    {
        // Looked up again at the tap; once no mission is left, the tap opens the info popup
        // instead.
        if (Mission is { } mission)
            Sys.UI.OpenUI<PopupEventReward>(popup => popup.Set(mission.order), targetEventStage: eventStage);
        else
            OpenEventInfoPopup();
    }
}
