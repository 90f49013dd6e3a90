namespace Marvoli.Engine;

/// <summary>A top-level group of an SVG. Its pivot counts from the middle of the sprite, with y up.</summary>
public sealed record SpritePart(string Id, Vector2 Pivot, string? Parent);
