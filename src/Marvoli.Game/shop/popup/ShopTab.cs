namespace Marvoli.Game;

/// <summary>The tabs of the shop, from left to right.</summary>
public enum ShopTab { package, Cardpack, Currency, Vip }
