namespace Marvoli.Game;

/// <summary>Marks a part of a data set that holds records.</summary>
public interface IClientData;
