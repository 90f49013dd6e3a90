namespace Marvoli.Game;

/// <summary>The package offers of an event.</summary>
public sealed class EventShopData : IClientData
{
    public List<EventPackageData> packageDatas { get; } = [];
}
