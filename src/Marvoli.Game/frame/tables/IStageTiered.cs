namespace Kestrune;

/// <summary>A row that applies from a stage on, until a later tier takes over.</summary>
public interface IStageTiered
{
    int stage { get; }
}
