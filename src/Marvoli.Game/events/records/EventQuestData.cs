namespace Marvoli.Game;

/// <summary>The player's progress in one quest of an event.</summary>
public sealed class EventQuestData(int order, BigInteger progress, bool received) : QuestData(order, progress, received)
{
    public override object Clone() => new EventQuestData(QuestOrder, QuestValue, ReceviedReward);
}
