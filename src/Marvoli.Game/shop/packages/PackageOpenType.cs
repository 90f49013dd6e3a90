namespace Marvoli.Game;

/// <summary>What makes a timed offer available.</summary>
public enum PackageOpenType { Stage = 1, ProductsBought, MissionLevel, RouletteLevel }
