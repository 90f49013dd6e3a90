namespace Marvoli.Game;

/// <summary>Something to show the player when a stage has been built.</summary>
public abstract record StartOfPlayStep
{
    public sealed record StageStartPage : StartOfPlayStep;

    public sealed record FirstTutorial : StartOfPlayStep;

    /// <param name="Seconds">The time that is paid for: the time away, up to the cap.</param>
    public sealed record OfflineEarnings(int Seconds, int SecondsAway, bool Capped) : StartOfPlayStep;

    public sealed record EventOfflineCoins(int EventStage, int Seconds) : StartOfPlayStep;

    public sealed record EventMissionRewards(int EventStage) : StartOfPlayStep;

    public sealed record EventSettlement(int EventStage) : StartOfPlayStep;

    public sealed record StageTutorial : StartOfPlayStep;

    /// <summary>The tutorial takes over, so nothing after this is shown.</summary>
    public sealed record EventTutorial : StartOfPlayStep;

    public sealed record CrossPromotion : StartOfPlayStep;

    public sealed record PackageOffer(int PackageIdx) : StartOfPlayStep;
}
