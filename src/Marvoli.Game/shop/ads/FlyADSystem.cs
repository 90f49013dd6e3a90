namespace Marvoli.Game;

/// <summary>Sends the ad bubble across the screen.</summary>
public sealed class FlyADSystem
{
    public void AdFlyShowUpStage()
    {
    }

    public void Init()
    {
    }

    public void Update()
    {
    }
}
