namespace Marvoli.Desktop;

/// <summary>A way of getting a drawn frame into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A canvas that covers the window, in its pixels. Null when there is nothing to draw on just now.</summary>
    SKCanvas? BeginFrame(SKSizeI size);

    /// <summary>Whether the canvas of the next frame holds the last one's picture, so that only changes need drawing.</summary>
    bool HoldsLastFrame { get; }

    /// <summary>Shows the frame; only the changed pixels need to reach the screen.</summary>
    void EndFrame(IReadOnlyList<SKRectI> changed);
}
