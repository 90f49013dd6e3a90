namespace Marvoli.Platform;

/// <summary>A client that measures how the game performs and uploads its findings.</summary>
public interface ITelemetry
{
    void Start(Action onUploaded);
}
