namespace Marvoli.Game;

/// <summary>Reserved for the wrapper of an offerwall service.</summary>
public sealed class KsOfferwallProp : Component;
