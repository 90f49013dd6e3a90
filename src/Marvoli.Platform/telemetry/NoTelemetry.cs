namespace Marvoli.Platform;

/// <summary>A platform without telemetry: nothing is measured, and nothing leaves the machine.</summary>
public sealed class NoTelemetry : ITelemetry
{
    public void Start(Action onUploaded) { }
}
