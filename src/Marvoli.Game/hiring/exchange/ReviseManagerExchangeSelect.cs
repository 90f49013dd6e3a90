/*
 * Shows one chosen offer on a sheet above the exchange popup and lets the player pick the cards
 * that pay for it. The constructor places the controls inherited from ExchangePanel and wires
 * their clicks, which go to the panel's own methods or to its basket. Set then fills the sheet for
 * an offer and shows it. Closing only deactivates the sheet, so the same instance is filled again
 * for the next offer.
 */
namespace Marvoli.Game;

/// <summary>The sheet over the exchange popup on which one offer is paid for.</summary>
public sealed class ReviseManagerExchangeSelect : ExchangePanel
{
    public const int TutorialNeedPoint = 10;

    private readonly Image ExchangeCardImg = Kit.Icon(size: 250);
    private readonly Label Name_text = Kit.Title(), Material_text = Kit.Title("", 52), wait = Kit.Note("", 32);
    private readonly Button close;

    public ReviseManagerExchangeSelect(Theme theme) : base(theme, listHeight: 1054)
    {
        // The dim box fills the popup and blocks input, so the tiles below can't be pressed while
        // the sheet is up.
        var dim = new Box(Palette.Dim).Fill().Blocking();
        var sheet = Kit.Dialog(theme, Name_text,
            Kit.Row(
                ExchangeCardImg.With(Material_text.Dock(Anchors.BottomLeft)),
                new Column(18, Stepper, points.AsTutorialTarget(TutorialIdent.PopupExchangePointText), wait).FillWidth())
                    .FillWidth(),
            CardList,
            Kit.Row(
                AutoSelectBtn.AsTutorialTarget(TutorialIdent.PopupExchangePointBtn),
                PushClickBtn.AsTutorialTarget(TutorialIdent.PopupExchangeSelectBtn))
        ).Sized(InnerWidth + 88, 0).At(0, -20).Closable(out close);

        this.Fill().With(dim, sheet).Having(new Animator().Add(UIBase.ShowState, Kit.SpringIn(sheet, dim)));
        IncreaseBtn.AsTutorialTarget(TutorialIdent.PopupExchangeIncreaseBtn).OnClick(OnClickIncrease);
        ReductionBtn.OnClick(OnClickReduction);
        AutoSelectBtn.OnClick(Basket.FullClickAutoSelect);
        PushClickBtn.OnClick(PushClick);
        close.OnClick(OnClickClose);
    }

    public Button CloseBtn => close;

    /// <summary>
    /// The argument must be the idx of a row in the ManagerExchange table.
    /// </summary>
    public void Set(int managercardidx)
    {
        var offer = Tables.Get<ManagerExchange>()[managercardidx];
        Active = true;
        Name_text.Saying(offer.desc);
        Material_text.Text = ExchangeSysytem.IsMaterial(offer.idx) ? $"{offer.value}x" : "";
        ExchangeCardImg.Sprite = Config.GetDynamicImg(offer.icon);
        wait.Saying("str_exchange_takes", Utility.GetTimeStringFormattingShort(offer.time));
        // While the exchange is being taught, the price is TutorialNeedPoint whatever the row
        // says: an offer with a need_point of 50 would ask for 10.
        ShowInventory(offer, ExchangeSysytem.IsBeingTaught ? TutorialNeedPoint : offer.need_point);
    }

    private void OnClickClose() => Active = false;
}
