namespace Marvoli.Game;

/// <summary>The card face of the hire slots and the exchange, where the event's material offer is material too.</summary>
public sealed class HireItemCard : ItemCard
{
    public override void SetData(int idx, bool isnewcard = false) =>
        base.SetData(ExchangeSysytem.IsMaterial(idx) ? MaterialCardIdx : idx, isnewcard);
}
