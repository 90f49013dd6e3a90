/*
 * Lays out the quest bar as a canopy, a meter and a row of three slots. Sys.InEvent decides at
 * build time which meter is made, so one of StageBar and EventBar stays null and code that uses
 * them has to allow for that.
 */
namespace Marvoli.Game;

public sealed partial class HUDQuest
{
    /// <summary>The width of the stage or mission bar under the slots.</summary>
    public const float MeterWidth = 490;

    private const float SlotsTop = 128;
    private const float MeterTop = 278;

    /// <summary>
    /// Init indexes this array by position in Sys.Data.QuestActiveOrders, which therefore must not
    /// hold more than three orders.
    /// </summary>
    private readonly HUDQuestComponent[] questComponents = [new(), new(), new()];
    private readonly Box canopy = HudKit.Canopy(MeterTop - 10);

    /// <summary>Only in the main game.</summary>
    public StageProgressBar? StageBar { get; private set; }

    /// <summary>Only in an event.</summary>
    public EventMissionBar? EventBar { get; private set; }

    protected override Node Build(Theme theme)
    {
        questComponents[0].HUDquestbtn.AsTutorialTarget(TutorialIdent.QuestFirstSlot);
        Node meter = Sys.InEvent
            ? EventBar = new EventMissionBar(Sys.StageIdx)
            : StageBar = new StageProgressBar().AsTutorialTarget(TutorialIdent.QuestStage);

        return new Node(
            canopy,
            meter.Dock(Anchors.TopRight, -Kit.Gap, -MeterTop),
            new Row(10, questComponents).Sized(0, QuestCard.CardHeight).FillWidth(20).Dock(Anchors.Top, 0, -SlotsTop)
                .AsTutorialTarget(TutorialIdent.HudQuestImg)).Fill();
    }
}
