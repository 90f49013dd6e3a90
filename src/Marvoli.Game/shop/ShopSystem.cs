namespace Marvoli.Game;

/// <summary>The shop's state and timers.</summary>
public sealed class ShopSystem
{
    public bool OfflineVIP { get; set; }

    public void Init()
    {
    }

    public void Update()
    {
    }
}
