/*
 * Stages card packs, hiring and manager exchange, one method for each group, which Shots joins
 * into one list. Every recipe begins with Start, directly or through OpenTen or Pend, so that they
 * share one well-stocked player on stage 8. OpenTen goes on to a ten-card opening stopped after a
 * given time, and Pend to an exchange that is already under way. The recipes then open a popup and
 * click in it, and the last wait picks the frame.
 */
namespace Marvoli.Tools;

internal sealed class HiringScreens : ScreenSet
{
    private const int GoldPack = (int)Config.CardType.GoldPack, GoldKey = 50002;
    /// <summary>
    /// The material's index serves as an exchange result here, next to the manager indices below.
    /// </summary>
    private const int Buttons = ExchangeSysytem.MaterialExchangeidx, AnyRare = 102;
    private const int Drip = 1012, Indigo = 1013, Prisma = 1014;

    public override IEnumerable<Shot> Shots() => [.. PackShots(), .. HireShots(), .. ExchangeShots()];

    private static Shot[] PackShots() =>
    [
        new("PopupShop_Packs", game => Start(game).OpenShop(ShopTab.Cardpack)),
        new(nameof(PopupCardPackInfo), game => Start(game).OpenPackInfo(GoldPack)),
        new("PopupGacha_Shaking", game => OpenTen(game, seconds: 0.6)),
        new("PopupGacha_Burst", game => OpenTen(game, seconds: 1.15)),
        new(nameof(PopupGacha), game =>
        {
            // By 2.5 seconds the shaking and the burst, drawn at 0.6 and 1.15, are over and the
            // cards can be clicked. Only the first five are, so the picture shows both turned and
            // unturned cards.
            foreach (var card in OpenTen(game, seconds: 2.5).Cards.Take(5))
                game.Click(card.btn);
            game.Wait(2);
        }),
        new("PopupGacha_TurningAll", game =>
        {
            game.Click(OpenTen(game, seconds: 2.5).TurnAll_btn);
            // So short a wait catches the cards while they are turning.
            game.Wait(0.2);
        }),
        new("PopupGacha_Results", game =>
        {
            game.Click(OpenTen(game, seconds: 1).Skip_btn);
            game.Wait(0.5);
        }),
        new("PopupGacha_Quest", game =>
        {
            // This opening comes from a quest and not from a pack, so the popup is filled directly
            // and the pack's info popup plays no part.
            Start(game)
                .Open<PopupGacha>(popup => popup.Set(PopupGacha.OpenType.Quest, 3, Prisma, 2, CardOpenType.SelectCard, true));
            game.SitThroughReveal();
            game.Wait(0.5);
        }),
        new(nameof(ShopCardScrollView), game =>
        {
            Start(game);
            var carousel = new ShopCardScrollView(Theme.Default).Sized(Screen.Width, 800);
            // The carousel is drawn without its shop. It needs a filled box behind it and the top
            // sorting layer, or the stage would show around it.
            game.App.Scene.Overlay.Add(new Box(Palette.Plum).Fill().Sorted(0, SortingLayer.Top).With(carousel));
            // The cards go in first, because ForceMove then picks one by its position.
            carousel.UpdateData(Tables.Get<ShopCardpack>().GetListByGameType().Select(ShopCard.Of));
            carousel.ForceMove(2);
            game.Wait(1.2);
        }),
    ];

    private static Shot[] HireShots() =>
    [
        new(nameof(PopupReviseHire), game => Start(game).OpenHiring()),
        new("PopupReviseHire_Open", game =>
        {
            // With a cast of 12 the player owns only the first twelve managers of the table.
            var rows = Start(game, cast: 12).OpenHiring().ReviseComponents;
            game.Click(rows[1].UnLock_btn);
            game.Click(rows[2].UnLock_btn);
            game.Hire(rows[0].ReviseSelectHires[1]);
            game.Wait(4);
        }),
        new(nameof(PopupHire), game =>
        {
            Start(game);
            // The seats are shared state of HireSystem, so they are replaced before the popup is
            // opened. The three differ in time and manager: one has the default time, one the
            // current time, and the last has 0 for its manager.
            HireSystem.Seats.Clear();
            HireSystem.Seats.AddRange([new(default, false, false, Prisma), new(TimeSystem.GetCurTime(), false, false, Drip),
                new(default, false, false, 0)]);
            // Time moves on here, so the second seat's time lies in the past when the popup opens.
            game.Wait(1.2);
            game.Open<PopupHire>(popup => popup.Init());
        }),
        new(nameof(PopupHireinventory), game =>
            game.Click(Start(game, cast: 12).Open<PopupHireinventory>(popup => popup.ShowInventory(0))
                .GetTutorialManagerSlot(1)!)),
    ];

    private static Shot[] ExchangeShots() =>
    [
        new(nameof(RevisePopupManagerExchange), game => Start(game).OpenExchange()),
        new("RevisePopupManagerExchange_Choosing", game =>
        {
            Start(game).OpenExchange();
            // The two steps belong together: ChooseOffer returns the view whose button then fills
            // the selection.
            game.Click(game.ChooseOffer(AnyRare, count: 2).AutoSelectBtn);
            game.Wait(0.5);
        }),
        new("RevisePopupManagerExchange_Waiting", game =>
        {
            Start(game).OpenExchange();
            game.TryPushExchange(AnyRare, count: 4);
        }),
        new("RevisePopupManagerExchange_Ready",
            game => Pend(game, 0, Buttons, Buttons).OpenExchange()),
        new(nameof(PopupManagerExchangeGet), game =>
        {
            // With 0 seconds to run, the exchange is over when the popup opens, so its result can
            // be collected at once.
            game.Click(Pend(game, 0, Prisma).OpenExchange().AdReceiveBtn);
            game.Wait(2.2);
        }),
        new(nameof(PopupManagerExchange), game =>
        {
            game.Click(Start(game).Open<PopupManagerExchange>(popup => popup.Set()).Tiles.ElementAt(1));
            game.Wait(0.5);
        }),
        new("PopupManagerExchange_Waiting", game => Pend(game, 900, Indigo).Open<PopupManagerExchange>(popup => popup.Set())),
        new(nameof(PopupMultipleCheck),
            game => Start(game).Open<PopupMultipleCheck>(popup => popup.Set([Drip, Indigo, Indigo, Prisma], 4))),
    ];

    /// <summary>A player of some means, who owns the first managers of the table.</summary>
    private static GameDriver Start(GameDriver game, int cast = int.MaxValue) =>
        game.StartOnStage(8, built: true, arrange: user =>
        {
            user.SetReward(Config.CurrencyID.Cash, 2000);
            user.SetReward(Config.CurrencyID.Material, 900);
            user.SetReward(Config.RewardType.Item, GoldKey, 3);
            user.SetReward(Config.RewardType.Item, ExchangeBasket.MileageIdx, 4);
            // The counts run from 1 to 7 and start again, so that cards with few and many copies
            // stand side by side: index 0 gives 1, index 6 gives 7 and index 7 gives 1 again.
            foreach (var (index, manager) in Tables.Get<ManagerBasic>().DataList.Take(cast).Index())
                user.SetReward(Config.RewardType.Manager, manager.manager_idx, 1 + index % 7);
        }).DeclineOffers();

    /// <summary>
    /// The seconds count from the click on the ten-card button, so they say how far the opening has
    /// come. They are spent before the popup is looked up, which adds no time if it is already
    /// there.
    /// </summary>
    private static PopupGacha OpenTen(GameDriver game, double seconds)
    {
        game.Click(Start(game).OpenPackInfo(GoldPack).TenBtn);
        game.Wait(seconds);
        return game.WaitForView<PopupGacha>();
    }

    /// <summary>
    /// The game must be started before the exchange begins. A length of 0 gives a finished
    /// exchange, and 900 one that is still waiting.
    /// </summary>
    private static GameDriver Pend(GameDriver game, int seconds, params int[] results)
    {
        Start(game);
        ExchangeSysytem.Begin(results, seconds);
        return game;
    }
}
