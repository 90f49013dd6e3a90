namespace Marvoli.Platform;

/// <summary>A client that measures how the game performs and uploads its findings.</summary>
public interface ITelemetry
{
    void Start(Action onUploaded);
}

/// <summary>A platform without telemetry: nothing is measured, and nothing leaves the machine.</summary>
public sealed class NoTelemetry : ITelemetry
{
    public void Start(Action onUploaded) { }
}
