namespace Marvoli.Game;

/// <summary>The data set of live events.</summary>
public sealed class UserDataEvent : UserDataMain;
