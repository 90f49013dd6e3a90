namespace Marvoli.Game;

/// <summary>The selection of the one-page exchange popup.</summary>
public sealed class ExchangeSelect : ExchangePanel
{
    /// <param name="otherPushes">Buttons that take the place of the push for some offers.</param>
    public ExchangeSelect(Theme theme, params ReadOnlySpan<Node?> otherPushes) : base(theme, listHeight: 470) =>
        this.Sized(InnerWidth, 722).With(new Column(20,
            Kit.Row(Stepper, points), CardList, Kit.Row(AutoSelectBtn, PushClickBtn).With(otherPushes)));

    /// <summary>The free mileage offer, like no offer at all, has nothing to pay.</summary>
    public void Set(ManagerExchangeData? offer) =>
        ShowInventory(offer, offer is null || ExchangeSysytem.IsFreeMileage(offer.idx) ? 0 : offer.need_point);
}
