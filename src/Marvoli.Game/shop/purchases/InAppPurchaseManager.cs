namespace Marvoli.Game;

/// <summary>Buys and restores store products.</summary>
public sealed class InAppPurchaseManager
{
    public void Init()
    {
    }
}
