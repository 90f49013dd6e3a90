namespace Marvoli.Tools;

/// <summary>
/// One picture. <paramref name="Arrange"/> gets a driver that has not been started, and leaves the game as it should
/// be drawn. A view's picture is named after its class, with a suffix for a further state: PopupShop_Gems.
/// </summary>
internal sealed record Shot(string Name, Action<GameDriver> Arrange);
