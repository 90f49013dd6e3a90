namespace Marvoli.Platform;

/// <summary>A store's in-game review form.</summary>
public interface IReviewService
{
    /// <summary>True when the form can be shown, once.</summary>
    Task<bool> Prepare();

    /// <summary>Shows the form. False when that ends in an error.</summary>
    Task<bool> Launch();
}
