namespace Marvoli.Game;

/// <summary>A record that is not ready for use until its owner has called <see cref="Create"/>.</summary>
public interface IReadOnlyData
{
    void Create();
}
