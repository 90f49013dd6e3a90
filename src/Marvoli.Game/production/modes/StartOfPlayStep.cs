namespace Marvoli.Game;

/// <summary>Something to show the player when a stage has been built.</summary>
public abstract record StartOfPlayStep
{
    public sealed record StageStartPage : StartOfPlayStep;

    public sealed record FirstTutorial : StartOfPlayStep;

    public sealed record OfflineOffer(int SecondsAway) : StartOfPlayStep;

    public sealed record EventMissionRewards : StartOfPlayStep;

    public sealed record EventExchange : StartOfPlayStep;

    public sealed record StageTutorial : StartOfPlayStep;

    /// <summary>The tutorial takes over, so nothing after this is shown.</summary>
    public sealed record EventTutorial : StartOfPlayStep;

    public sealed record CrossPromotion : StartOfPlayStep;

    public sealed record PackageOffer(int PackageIdx) : StartOfPlayStep;
}
