/*
 * Builds the step lists for the first stage, the arrival on a stage, the quests and the fever. The
 * methods run once, as the tutorial starts, so levels, prices and the stage index are read before
 * the first step plays. FirstStage is put together from FirstSale, Upgrades and FirstFloor, with
 * money handed out ahead of the taps that spend it. A showcase that a step both fills and shows
 * must be one and the same node.
 */
using static Marvoli.Game.TutorialIdent;
using FloatingUI = Marvoli.Game.TutorialEntityIndividualFloatingUI.FloatingUIType;
using Popup = Marvoli.Game.TutorialEntityWaitUIBase.UIBaseType;

namespace Marvoli.Game;

// The tutorials about the production line and its stages.
internal static partial class TutorialScripts
{
    /// <summary>Cycles are this much shorter while the guide is watching.</summary>
    private const float LessonSpeed = 0.5f;

    /// <summary>Close enough to watch a toy, and far enough to keep every machine whole.</summary>
    private const float ToyZoom = 17.5f;

    /// <summary>
    /// StageArrival picks from these by remainder, so lines can be added or removed freely, but the
    /// array must not become empty.
    /// </summary>
    private static readonly string[] ArrivalLines =
    [
        "str_tutorial_arrival_1", "str_tutorial_arrival_2", "str_tutorial_arrival_3", "str_tutorial_arrival_4",
        "str_tutorial_arrival_5",
    ];

    private static Node[] FirstStage()
    {
        // The conversation step sets the sprite on this node and also shows it, so both uses need
        // the same instance.
        var ownToy = ToyShowcase();
        // Null when there is no floor to offer. The level and price then count as 0, so Upgrades
        // adds no taps and GiveMoney gives nothing.
        var floor = FloorOffer.Next();
        return
        [
            new TutorialEntityHUDAniController(false, UIBase.HUDType.All),
            new TutorialEntityIndividualFloatingUI(FloatingUI.FacilityUI, false),
            new TutorialEntityIndividualFloatingUI(FloatingUI.FacilityAdd, false),
            new TutorialEntityConversation("str_tutorial_hello") { ProductImg = ownToy }.Showing(ownToy),
            FirstSale(),
            new TutorialEntityHUDAniController(true, UIBase.HUDType.All),
            new TutorialEntityFloatingUI(true),
            ZoomOut().Saying("str_tutorial_first_coins"),
            Explain(QuestFirstSlot, "str_tutorial_quest"),
            .. Upgrades(toLevel: floor?.ConditionLevel ?? 0),
            Tap(QuestFirstSlot, "str_tutorial_claim"),
            Opens(Popup.PopupReward),
            Dismiss(PopupRewardReceiveBtn),
            Pause(1.4f),
            ClearScreen(),
            GiveMoney(floor?.Price ?? 0),
            FirstFloor(),
            Explain(QuestStage, "str_tutorial_stage_goal"),
        ];
    }

    /// <summary>
    /// The wait for a product stands between the tap and the camera step, which needs a toy to
    /// follow.
    /// </summary>
    private static Node FirstSale() => new(
        Tap(FacilityStart_Slot, "str_tutorial_stuffer"),
        new TutorialEntityWaitProduct { Patience = ShortPatience },
        new TutorialEntityFollowProduct { End = true, zoomSize = ToyZoom, Patience = LongPatience }
            .Saying("str_tutorial_belt"),
        Tap(FacilityEnd_Slot, "str_tutorial_claw"),
        new TutorialEntityWaitClaw { Patience = LongPatience });

    /// <summary>One tap a level, after the guide has made up what the player lacks for them.</summary>
    private static Node[] Upgrades(int toLevel)
    {
        // Besides skipping a lesson that is already done, this keeps the count below from going
        // negative, on which Enumerable.Range throws.
        if (UpgradeCounter.For(Config.StufferIdx) is not { } counter || toLevel <= counter.Record.Level)
            return [];

        // Holds the levels to start from, one for each tap: from level 3 to level 6 these are 3, 4
        // and 5.
        var levels = Enumerable.Range(counter.Record.Level, toLevel - counter.Record.Level).ToList();
        // Adds up single-level prices, a missing quote counting as 0. With a price of 300 and 120
        // in hand the guide gives 180; with 500 in hand the result is negative and Give clamps it
        // to 0. The money is read now, so whatever comes in before the step runs is extra.
        var price = levels.Aggregate(BigInteger.Zero, (sum, level) => sum + (counter.Quote(level, buyMax: false)?.Price ?? 0));
        return
        [
            GiveMoney(price - Sys.Data.Money.Value),
            .. levels.Select((_, taps) =>
                Tap(FacilityStartUpgradeBtn, taps == 0 ? "str_tutorial_upgrade" : "str_tutorial_again")),
        ];
    }

    /// <summary>
    /// The two play speed steps belong together: the second takes back the lesson speed set by the
    /// first. The follow step waits for WaitWorking because a tap on a WorkSpot counts only while
    /// the spot is waiting.
    /// </summary>
    private static Node FirstFloor() => new(
        Tap(FacilityAddBtn, "str_tutorial_build"),
        Opens(Popup.PopupNewFacility),
        Dismiss(PopupNewFacilityTabBtn),
        Pause(1),
        new TutorialEntityPlaySpeed { gameSpeedMulitiValue = LessonSpeed },
        Tap(FacilityStart_Slot, "str_tutorial_another"),
        new TutorialEntityWaitProduct { Patience = ShortPatience },
        new TutorialEntityFollowProduct { waitState = Product.State.WaitWorking, zoomSize = ToyZoom, Patience = LongPatience }
            .Saying("str_tutorial_dye"),
        Tap(FacilityFirst_Slot, "str_tutorial_release"),
        new TutorialEntityPlaySpeed { recovery = true },
        // The lesson ends where play begins: the next hand points at the head of the line, which the bars must not hide.
        new TutorialEntityInGameCamera { basicZoom = true, toLineHead = true, Patience = ShortPatience }.Saying("str_tutorial_routine"),
        Say("str_tutorial_routine"));

    /// <summary>Plays on every new stage, so it is short and asks for no tap.</summary>
    private static Node[] StageArrival()
    {
        const float ReadingSeconds = 1.2f;

        var toy = ToyShowcase();
        var scene = new Node(new Box(Palette.Dim).Fill(), toy.At(0, 420)).Fill();
        // Gives the scene a parent outside the steps, so Showing does not make it a child of the
        // first one. Otherwise it would go away with that step and be missing from the pause.
        var shared = new Node(scene).Fill();
        // With five lines, stage index 7 gives 7 % 5 = 2, the third line, and index 5 starts again
        // at the first.
        string line = ArrivalLines[Sys.Data.StageData.StageIdx % ArrivalLines.Length];
        return
        [
            shared,
            new TutorialEntityStageClear(toy) { Patience = LongPatience }.Showing(scene).Saying(line),
            Pause(ReadingSeconds).Showing(scene).Saying(line),
        ];
    }

    /// <summary>
    /// Say has to follow the focus step directly, because a conversation keeps a spotlight that is
    /// still active and otherwise aims it at nothing.
    /// </summary>
    private static Node[] Quests() =>
    [
        ClearScreen(),
        new TutorialEntityFocus { id = HudQuestImg, paddingValue = SnugHole },
        Say("str_tutorial_quest"),
        Explain(QuestFirstSlot, "str_tutorial_quest_detail"),
        Explain(QuestStage, "str_tutorial_stage_goal"),
    ];

    /// <summary>
    /// The dust is made first, since the steps up to the drag are about it, and the drag step ends
    /// at once without one. That step animates the first node in its activeList, so the glove must
    /// be added before anything else.
    /// </summary>
    private static Node[] Fever() =>
    [
        ClearScreen(),
        new TutorialEntityGenericDust(),
        LookAt(IngameDust).Saying("str_tutorial_dust"),
        Explain(IngameDust, "str_tutorial_dust"),
        new TutorialEntityDragDust().Showing(PointingHand.Glove()),
        Pause(0.8f),
        Tap(FeverUIBar, "str_tutorial_gauge"),
        LookAt(FeverEnter),
        Tap(FeverEnter, "str_tutorial_jukebox"),
        Opens(Popup.PopupFever),
        Tap(PopupFeverInsertCoin, "str_tutorial_insert"),
        Closes(Popup.PopupFever),
        Pause(1.5f),
        Say("str_tutorial_fever"),
    ];

    private static Showcase ToyShowcase() => new Showcase(560).At(0, 200);
}
