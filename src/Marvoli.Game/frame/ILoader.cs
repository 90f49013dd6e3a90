namespace Kestrune;

/// <summary>A data asset that builds its lookups once it has been read.</summary>
public interface ILoader
{
    void Load();
}
