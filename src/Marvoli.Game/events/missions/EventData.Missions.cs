namespace Marvoli.Game;

// Clearing mission levels, and marking their rewards as claimed.
public sealed partial class EventData
{
    /// <summary>Clears the next level if its value has been earned. The rest counts towards the one after.</summary>
    public void ClearEventQuest()
    {
        if (Tables.Get<EventDate>().GetData(EventIdx) is { } date
            && Tables.Get<EventMission>().GetData(date.stage_idx, QuestLevel.Value + 1) is { } mission
            && QuestValue.Value >= mission.value)
        {
            QuestLevel.Value++;
            QuestValue.Value -= mission.value;
        }
        Sys.User.Save(false);
    }

    public void ReceiveEventReward()
    {
        ReceiveLevel = QuestLevel.Value;
        Sys.User.Save(false);
    }

    public void ReceivePremiumEventReward()
    {
        PremiumReceiveLevel = QuestLevel.Value;
        Sys.User.Save(false);
    }
}
