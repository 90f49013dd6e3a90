namespace Marvoli.Platform;

/// <summary>A platform without a review form: the player is sent to the store page instead.</summary>
public sealed class NoReviewService : IReviewService
{
    public Task<bool> Prepare() => Task.FromResult(false);

    public Task<bool> Launch() => Task.FromResult(false);
}
