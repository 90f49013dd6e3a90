using SkiaSharp;

namespace Marvoli.Engine;

/// <summary>A character in the font that has it. The advance is for a font size of 1.</summary>
internal readonly record struct Glyph(SKFont Font, ushort Id, float Advance);
