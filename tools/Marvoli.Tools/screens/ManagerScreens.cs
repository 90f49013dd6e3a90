/*
 * Stages the popups about managers: placing them, their inventory, upgrades and notices. Start
 * gives every recipe the same seven managers and some material, and seats two of them where the
 * stage has the facility. Popups that only need data go through View, and those that need clicks
 * have a recipe of their own. OpenPlacement opens the placement popup for one facility, and the
 * steps after it act on that popup.
 */
namespace Marvoli.Tools;

internal sealed class ManagerScreens : ScreenSet
{
    /// <summary>
    /// Facility indices; the two lines below hold manager indices.
    /// </summary>
    private const int Stuffer = 1000, DyeBooth = 1001;
    private const int Puff = 1002, Drip = 1012, Indigo = 1013, Prisma = 1014, Jingles = 1024, Snips = 1033, Topper = 1053;
    /// <summary>
    /// Start leaves this one out of the save, which is what the _NotOwned picture relies on.
    /// </summary>
    private const int KingGrabbit = 1084;

    public override IEnumerable<Shot> Shots() =>
    [
        new(nameof(PopupManagerSituate), game => game.Click(Start(game).OpenPlacement(DyeBooth).AutoEquipBtn)),
        new("PopupManagerSituate_Locked", game =>
        {
            Start(game, stage: 2).OpenPlacement(Stuffer);
            game.SelectCard(Puff);
        }),
        new("PopupManagerSituate_Picking", game =>
        {
            Start(game, stage: 4).OpenPlacement(DyeBooth);
            game.Click(game.SelectCard(Drip).btnEquip);
        }),
        new("PopupManagerSituate_Synergy", game =>
        {
            var popup = Start(game).OpenPlacement(DyeBooth);
            // Indigo already sits in seat 0 through Start. Drip is planned beside it in seat 1
            // before the synergy part is clicked.
            game.PlanSeat(Drip, 1);
            game.Click(popup.managerSlots[0].btn);
            game.Click(popup.SynergyRoot);
        }),
        new(nameof(PopupProduction), game =>
        {
            var popup = Start(game).OpenPlacement(DyeBooth);
            game.Click(popup.AutoEquipBtn);
            game.Click(popup.ApplyBtn);
            // The popup may be missing or still without text after Apply. A missing one compares
            // as false, so the wait lasts until it has a value to show.
            game.WaitUntil(() => game.Find<PopupProduction>()?.Value.Length > 0);
            game.Wait(0.3);
        }),
        View<PopupManagerChange>(popup => popup.SetData(Snips)),
        View<PopupManagerAutoAlarm>(popup => popup.SetData(DyeBooth)),
        View<PopupManagerAutomation>(popup => popup.Show(Stuffer, 100, null), eventStage: Config.EventStageBase + 1),
        View<PopupManagerInventory>(_ => { }),
        new("PopupManagerInventory_Locked", game => game.Click(Start(game).Open<PopupManagerInventory>().Tabs.Toggles[1])),
        new("PopupManagerInventory_ShopClosed",
            game => game.Click(Start(game, stage: 3).Open<PopupManagerInventory>().Tabs.Toggles[1])),
        View<PopupManagerUpgrade>(popup => popup.SetData(Indigo)),
        View<PopupManagerUpgrade>(popup => popup.SetData(KingGrabbit), "_NotOwned"),
        View<PopupManagerLevelUp>(popup => popup.SetData(Prisma)),
        View<PopupInsufficientMaterial>(popup => popup.SetData(Jingles, 2, 140)),
        View<PopupNewManager>(popup => popup.Set(Jingles)),
    ];

    /// <summary>
    /// The picture takes its name from the view's type, which is how the check for views without a
    /// picture knows it. A suffix has to begin with an underscore, since only the part before the
    /// first one is compared.
    /// </summary>
    private static Shot View<T>(Action<T> fill, string suffix = "", int eventStage = -1) where T : UIBase =>
        new(typeof(T).Name + suffix, game =>
        {
            Start(game).Open(fill, eventStage);
            game.Wait(1.8);
        });

    private static GameDriver Start(GameDriver game, int stage = 8) => game.StartOnStage(stage, built: true, arrange: user =>
    {
        (int Idx, int Level, int Cards)[] owned =
            [(Puff, 3, 1), (Drip, 6, 14), (Indigo, 4, 2), (Prisma, 2, 1), (Jingles, 1, 0), (Snips, 3, 1), (Topper, 10, 3)];
        foreach (var (idx, level, cards) in owned)
            user.CurMode.ManagerData.Add(new ManagerData(idx, cards, level, default));

        user.CurMode.Material.Value = 500;
        // Managers are seated after they have been added to the save. Low stages may lack these
        // facilities, and then the seat is skipped.
        user.CurMode.StageData.GetFacility(DyeBooth)?.EquipManager(0, Indigo);
        user.CurMode.StageData.GetFacility(1003)?.EquipManager(0, Snips);
    });
}
