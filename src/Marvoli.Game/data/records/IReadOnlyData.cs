namespace Marvoli.Game;

/// <summary>A record of the player. A clone has the same stored values and shares nothing with it.</summary>
public interface IReadOnlyData : ICloneable
{
    /// <summary>
    /// Makes the record ready for play. The owner calls it for the exchange and the hiring; every other record is ready
    /// once it is constructed.
    /// </summary>
    void Create() { }
}
