namespace Marvoli.Game;

/// <summary>Which data set is being played.</summary>
public enum DataState { None, Main, Event }
