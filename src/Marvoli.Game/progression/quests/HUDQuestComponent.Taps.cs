using System.Collections;
using static Marvoli.Game.HUDQuestComponent.QuestbtnState;

namespace Marvoli.Game;

// What a tap on the slot does.
public sealed partial class HUDQuestComponent
{
    /// <summary>A slot rests in BOXCLICK while its quest is open, and in COMPLETE once it can be claimed.</summary>
    public enum QuestbtnState { NONE, ICONCLICK, BOXCLICK, POPUPCLICK, MOVE, STARTMOVE, COMPLETE, ONCLICK, CANCEL }

    public QuestbtnState btn_state { get; private set; } = STARTMOVE;

    public static IEnumerator WaitOneFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    public void CompleteQuest() => Sys.Quests.Claim(questOrder);

    /// <summary>Takes one step towards the quest's details, and opens them when that is the last step.</summary>
    public void StateBtn()
    {
        bool opensDetail = btn_state is BOXCLICK or MOVE;
        btn_state = btn_state switch
        {
            NONE or ICONCLICK => MOVE,
            MOVE or STARTMOVE => BOXCLICK,
            var kept => kept,
        };
        if (opensDetail)
            OpenDetail();
    }

    /// <summary>Takes an open quest's slot one step back.</summary>
    public void Cancel()
    {
        if (!IsComplete)
            btn_state = MOVE;
    }

    private void btnIconclick()
    {
        if (IsComplete)
        {
            CompleteQuest();
            return;
        }

        StateBtn();
        if (btn_state != BOXCLICK)
            OpenDetail();
    }

    private void OpenDetail()
    {
        int order = questOrder;
        Sys.UI.OpenThemed<PopupquestDetail>(popup => popup.Set(order));
    }
}
