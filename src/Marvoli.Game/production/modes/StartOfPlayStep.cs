namespace Marvoli.Game;

/// <summary>Something to show the player when a stage has been built.</summary>
public abstract record StartOfPlayStep
{
    public sealed record StageStartPage : StartOfPlayStep;

    public sealed record FirstTutorial : StartOfPlayStep;

    public sealed record OfflineOffer(int SecondsAway) : StartOfPlayStep;

    public sealed record EventMissionRewards : StartOfPlayStep;

    public sealed record EventExchange : StartOfPlayStep;

    /// <summary>The lesson of a feature that the stage has unlocked, when it never began.</summary>
    public sealed record ContentLesson(Config.ContentsOpenType Content) : StartOfPlayStep;

    public sealed record StageTutorial : StartOfPlayStep;

    /// <summary>The tutorial takes over, so nothing after this is shown.</summary>
    public sealed record EventTutorial : StartOfPlayStep;

    public sealed record CrossPromotion : StartOfPlayStep;

    public sealed record PackageOffer(int PackageIdx) : StartOfPlayStep;
}
