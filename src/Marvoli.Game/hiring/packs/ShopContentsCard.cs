namespace Marvoli.Game;

/// <summary>The shop's card-pack tab.</summary>
public sealed class ShopContentsCard(Theme theme) : IShopContents(theme);
