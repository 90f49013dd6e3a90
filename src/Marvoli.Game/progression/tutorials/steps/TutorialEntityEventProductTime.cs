namespace Marvoli.Game;

/// <summary>Waits for as long as the roulette takes to make coins during the tutorial.</summary>
public sealed class TutorialEntityEventProductTime : TutorialEntity
{
    public float Time { get; init; } = 10;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(Roulette.TutorialSeconds ?? Time);
    }
}
