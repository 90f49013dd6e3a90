/*
 * Lists the pictures of the event: the notice shown before it starts, once, and then the same
 * series for each of two event stages, told apart by a suffix. A Shot pairs a picture's name with
 * the steps that bring a GameDriver to that screen. Inside puts shared steps before the particular
 * ones: it starts the game in the event with the standing that Progress sets up, and dismisses the
 * popups that are open.
 */
namespace Marvoli.Tools;

internal sealed class EventScreens : ScreenSet
{
    /// <summary>
    /// Ties the pictures together: Progress sets the levels to 2, money is measured against mission
    /// 3, and the reward popup is set to 4.
    /// </summary>
    private const int ClearedLevels = 2;

    public override IEnumerable<Shot> Shots() =>
    [
        new(nameof(PopupEventTimeNoti), game =>
        {
            game.StartBeforeEvent(TimeSpan.FromHours(30)).DismissPopups();
            game.TapEventButton();
            game.WaitForView<PopupEventTimeNoti>();
        }),
        .. Skin(GameDriver.SnowFestival, "", withPass: false),
        .. Skin(GameDriver.CandyCarnival, "_Candy", withPass: true),
    ];

    private static IEnumerable<Shot> Skin(int stage, string suffix, bool withPass)
    {
        // The suffix keeps names unique across the two series: PopupEventEnd in the first becomes
        // PopupEventEnd_Candy in the second. Nothing is played until the shot is arranged.
        Shot Inside(string name, Action<GameDriver> arrange, TimeSpan? timeLeft = null) => new(name + suffix, game =>
        {
            game.StartInEvent(stage, built: true, timeLeft, user => Progress(user, withPass)).DismissPopups();
            arrange(game);
        });

        return
        [
            Inside(nameof(EventMissionBar), game =>
            {
                game.Tap(game.Stage.FacilityStart.Spot);
                game.Wait(3);
            }),
            Inside(nameof(InGameFacilityRoulette), game =>
            {
                game.ScrollTo(game.RouletteMachine);
                // Only the series with the pass taps the machine; the other shows it untouched.
                if (withPass)
                    game.Tap(game.RouletteMachine.Spot);
                game.Wait(2);
            }),
            Inside($"{nameof(PopupManagerSituate)}_Roulette", game =>
            {
                // The managers have to be granted before a team is placed or the inventory opened,
                // since Progress grants none.
                HireRouletteManagers();
                game.PlaceBestTeam(Config.RouletteIdx);
                game.OpenPlacement(Config.RouletteIdx);
            }),
            Inside($"{nameof(PopupManagerInventory)}_Roulette", game =>
            {
                HireRouletteManagers();
                // Picks the last active toggle, so the picture depends on the order of the tabs.
                game.Click(game.Open<PopupManagerInventory>(eventStage: stage).GetAll<Toggle>().Last(tab => tab.IsActive));
            }),
            Inside(nameof(PopupEventProgress), game => game.Open<PopupEventProgress>(eventStage: stage)),
            Inside(nameof(PopupEventReward), game => game.Open<PopupEventReward>(popup => popup.Set(ClearedLevels + 2), stage)),
            Inside(nameof(PopupEventPremiumPass), game => game.Open<PopupEventPremiumPass>(eventStage: stage)),
            Inside(nameof(PopupEventRoulette), game => game.OpenRoulette()),
            Inside(nameof(PopupEventRouletteReward), game =>
            {
                game.Spin();
                game.Wait(0.5);
            }),
            Inside($"{nameof(PopupEventRouletteReward)}_Challenge", game =>
            {
                game.Challenge(game.Spin());
                game.Wait(0.5);
            }),
            Inside(nameof(PopupEventOfflineReward), game => game.Open<PopupEventOfflineReward>(popup => popup.Set(5400), stage)),
            Inside(nameof(PopupEventEnd), game => game.WaitForView<PopupEventEnd>(), TimeSpan.FromSeconds(12)),
            Inside(nameof(PopupEventEnter), game =>
            {
                game.GoHome().DismissPopups();
                game.TapEventButton();
                game.WaitForView<PopupEventEnter>();
            }),
            Inside(nameof(PopupEventStageReward), game =>
            {
                // Raises the level from 2 to 11 with the pass or to 5 without, while the received
                // levels were set to 2, so there are levels not yet received when the player goes
                // home.
                HeldEvent.Progress.QuestLevel.Value += withPass ? 9 : 3;
                game.DismissPopups();
                game.GoHome().WaitForView<PopupEventStageReward>();
                game.Wait(1);
            }),
            Inside(nameof(PopupEventExchange), game =>
            {
                HeldEvent.Progress.QuestLevel.Value++;
                game.DismissPopups();
                // Popups that appear on the way home are dismissed first, so that the exchange
                // isn't opened among them.
                game.GoHome().DismissPopups();
                game.Open<PopupEventExchange>(eventStage: stage);
            }),
        ];
    }

    private static void HireRouletteManagers()
    {
        foreach (var manager in EventPasses.RouletteManagers.Take(2))
            Sys.User.SetReward(Config.RewardType.Manager, manager.manager_idx, 2);
    }

    private static void Progress(UserDataSystem user, bool withPass)
    {
        var progress = user.eventData.EventData;
        // All three levels start equal, so no cleared level counts as unreceived until a shot
        // raises QuestLevel.
        progress.QuestLevel.Value = progress.ReceiveLevel = progress.PremiumReceiveLevel = ClearedLevels;
        // Three fifths of the next mission's value, so it is under way but unfinished: a value of
        // 1000 gives 600.
        user.SetReward(Config.CurrencyID.Money, Tables.Get<EventMission>()[HeldEvent.Stage, ClearedLevels + 1].value * 3 / 5);
        user.SetReward(Config.CurrencyID.EventMaterial, 1234);
        user.SetReward(Config.CurrencyID.GachaCoin, 260);
        // Marks the pass as bought for this very event, as its product id is made from the event's
        // index.
        if (withPass)
            user.BuyInappIds.Add(EventPasses.ProductId(EventPassKind.Normal, progress.EventIdx));
    }
}
