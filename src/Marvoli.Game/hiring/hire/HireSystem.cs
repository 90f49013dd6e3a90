namespace Marvoli.Game;

/// <summary>The timers of the hiring seats.</summary>
public sealed class HireSystem
{
    public void HireDataInit()
    {
    }

    public void Init()
    {
    }

    public void Update()
    {
    }
}
