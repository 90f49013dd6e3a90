namespace Marvoli.Game;

/// <summary>One entry of <see cref="OwedGrants"/>.</summary>
public sealed class OwedGrant
{
    private readonly OwedGrants ledger;
    private readonly Action grant;

    internal OwedGrant(OwedGrants ledger, Action grant)
    {
        this.ledger = ledger;
        this.grant = grant;
    }

    /// <summary>Runs the grant, unless it has been paid or dropped already.</summary>
    public void Pay()
    {
        if (ledger.Settle(this))
            grant();
    }
}
