namespace Marvoli.Game;

/// <summary>Shows quest progress as toasts, one after another, while a popup covers the quest bar.</summary>
[UIPath("UI/Page/PageNotiQuest")]
public sealed class PageNotiQuest : UIBase
{
    private const int NoOrder = 0;

    private readonly Queue<(Quest Quest, BigInteger Previous)> NotiActionQueue = [];
    private readonly NotiQuestComponent NotiComponent = new();

    /// <summary>
    /// The quest of the latest request, until a toast ends. It keeps a steadily growing quest from filling the queue.
    /// </summary>
    private int QuestOrder = NoOrder;

    public override UIBaseType UIType => UIBaseType.Top;

    private static bool IsBarCovered => Sys.UI.GetOpenPopupCount() > 0;

    public void StartNotiQuest(int questOrder, BigInteger prevValue)
    {
        bool isRepeat = questOrder == QuestOrder;
        QuestOrder = questOrder;
        if (isRepeat || !IsBarCovered || Quest.Find(questOrder) is not { } quest || quest.IsReachedBy(prevValue))
            return;

        NotiActionQueue.Enqueue((quest, prevValue));
        if (!NotiComponent.IsActiveNoti)
            NextAction();
    }

    protected override Node Build(Theme theme)
    {
        IgnoresPointer = true;
        return NotiComponent.Pin(Anchors.Top, 0, -210).Inactive();
    }

    private void NextAction()
    {
        if (IsBarCovered && NotiActionQueue.TryDequeue(out var toast))
            NotiComponent.Set(toast.Quest, toast.Previous, OnToastEnded);
        else
            NotiActionQueue.Clear();
    }

    private void OnToastEnded()
    {
        QuestOrder = NoOrder;
        NextAction();
    }
}
