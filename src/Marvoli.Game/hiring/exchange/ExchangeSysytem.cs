namespace Marvoli.Game;

/// <summary>The timers of the card exchange.</summary>
public sealed class ExchangeSysytem
{
    public void Init()
    {
    }

    public void Update()
    {
    }
}
