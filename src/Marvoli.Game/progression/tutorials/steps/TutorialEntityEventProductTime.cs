namespace Marvoli.Game;

/// <summary>Waits for as long as the roulette takes to make coins during the tutorial.</summary>
public sealed class TutorialEntityEventProductTime : TutorialEntity
{
    private const string TimeKey = "event_gacha_tutorial_machine_time";

    public float Time { get; init; } = 10;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(Tables.Get<Define>().GetData(TimeKey)?.value ?? Time);
    }
}
