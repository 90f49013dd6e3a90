/*
 * Stages the small widgets of the play field and the popups that grow the line. Nearly all the
 * work is in Field, which starts stage 4 with two facilities of known level, waits, runs the
 * recipe of the one picture and waits again. A recipe therefore only adds the state that brings up
 * its own widget, through Sys.Data or by clicks and taps. Level and PlaceSlotButton hold the steps
 * that several recipes share.
 */
namespace Marvoli.Tools;

/// <summary>The widgets of the play field, and the sheets and popups that make the line grow.</summary>
internal sealed class FieldScreens : ScreenSet
{
    /// <summary>
    /// Indices of the two facilities that Field prepares; they are the keys into FacilityState.
    /// </summary>
    private const int Stuffer = 1000, Booth = 1001;

    public override IEnumerable<Shot> Shots() =>
    [
        Field(nameof(InGameFacilityUI), game =>
        {
            Sys.InGame.GetInGame<InGameTycoon>()!.MaxMode.Value = true;
            game.Stage.FacilityStart.facilityUI!.UpdateTime("1.25s");
            Sys.Data.StoreMoney.Value = 1000;
            game.WorkTheLine(5);
        }),
        Field(nameof(InGameFacilityUI) + "_Grade", _ => Level(Stuffer, 25), settle: 0.5),
        Field(nameof(InGameFacilityAddUI), game =>
        {
            Level(Booth, 11);
            game.Wait(4);
            // WaitFor both waits for the widget and returns it, so the scroll cannot start before
            // there is something to scroll to.
            game.ScrollTo(game.WaitFor<InGameFacilityAddUI>());
        }),
        Field(nameof(InGameSlotDialogue), _ => Sys.Data.StageData.OpenFacilitySlot(Booth), settle: 0.8),
        Field(nameof(InGameStoreMoneyStatic), game =>
        {
            // A nine-digit sum shows how the widget writes a large amount.
            Sys.Data.StoreMoney.Value = 987_654_321;
            game.ScrollTo(game.Stage.FacilityEnd.facilityUI!);
            game.Stage.FacilityEnd.Play();
        }, settle: 1.5),
        Field(nameof(InGameStoreMoneyRoot), game =>
        {
            Sys.Data.StoreMoney.Value = game.Stage.FacilityEnd.ObjectValue;
            game.Tap(game.Stage.FacilityEnd.Spot);
            // The tap has to take effect first. Waiting for the state Run, and not for a guessed
            // time, makes the settle time count from the moment the end of the line starts.
            game.WaitUntil(() => game.Stage.FacilityEnd.state == InGameFacilityEnd.State.Run);
        }, settle: 1),
        Field(nameof(InGameArrow), _ => { }),
        Field(nameof(InGameProgress), game => game.WorkTheLine(9), settle: 0.4),
        Field(nameof(InGameAddSlot), game =>
        {
            var slot = SlotOffer.Next(Booth, 1)!;
            // The offer depends on a facility's level and on money. The level is raised on the
            // facility that the offer itself names, and the money is set to exactly its price, so
            // changed tables need no change here.
            slot.Condition.IncreaseLevel(slot.ConditionLevel);
            Sys.Data.Money.Value = slot.Price;
            game.ScrollTo(game.Stage.GetFacility(0)!.AddSlot!);
        }, settle: 4),
        Field(nameof(InGameFocusArrow), game =>
            InGameFocusArrow.PointAt(game.Stage.FacilityStart.GetUIUpgradeBtnPos().WorldPosition)),
        Field(nameof(PopupBottomFacility), game => game.Stage.GetFacilityEmpty.OnClickFacility(), settle: 3),
        Field(nameof(InGameUpgradeUI), game => PlaceSlotButton(game)),
        Field(nameof(PopupBottomSlot), game =>
        {
            Level(Booth, 11);
            // The slot button is a floating widget, and it is its first child that takes the
            // click.
            game.Click(PlaceSlotButton(game).Children[0]);
        }, settle: 4),
        Field(nameof(PopupBuilding), game => game.Stage.GetFacility(0)!.OnClickFacility()),
        Field(nameof(PopupNewFacility), _ => PopupNewFacility.Open(FloorOffer.Next()!)),
        Field(nameof(PopupNewFacility) + "_Slot", _ => PopupNewFacility.Open(SlotOffer.Next(Booth, 1)!)),
        Field(nameof(PopupToastShortCut), _ => ProjectUtility.CloseActionNotiSequence(Booth, 1)),
    ];

    /// <summary>A picture taken part-way through stage 4, with the first floor built.</summary>
    private static Shot Field(string name, Action<GameDriver> arrange, double settle = 1) => new(name, game =>
    {
        // The order matters: the save is arranged, the stage gets 4 seconds to come to rest, then
        // the recipe runs, and settle counts from its end. A recipe can thus rely on widgets of
        // the stage being there.
        game.StartOnStage(4, arrange: user =>
        {
            var stage = user.CurMode.StageData;
            stage.FacilityState[Stuffer].LevelProperty.Value = 14;
            // The first facility already has an entry, so only its level is set, while the booth's
            // entry is put in whole as an opened facility.
            stage.FacilityState[Booth] = new FacilityData(Booth, opend: true, lv: 6);
            user.CurMode.Money.Value = 24_500;
        });
        game.Wait(4);
        arrange(game);
        game.Wait(settle);
    });

    private static InGameUpgradeUI PlaceSlotButton(GameDriver game)
    {
        // Loading hands the button to a callback, which ties it to slot 2 of the first facility
        // and then tells it what it sells. The button is fetched through WaitFor, which also gives
        // it time to appear.
        Sys.UI.LoadFloatingUI<InGameUpgradeUI>(button =>
        {
            button.Init(game.Stage.GetFacility(0)!.GetSlot(2).AddSlotTrans);
            button.Set(Booth);
        });
        return game.WaitFor<InGameUpgradeUI>();
    }

    /// <summary>
    /// The facility must have an entry in FacilityState; Field makes sure of that for both
    /// constants.
    /// </summary>
    private static void Level(int facilityIdx, int level) => Sys.Data.StageData.FacilityState[facilityIdx].IncreaseLevel(level);
}
