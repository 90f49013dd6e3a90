/*
 * Gives the game one set of named colours, which are set when the class is initialised and cannot
 * be reassigned afterwards. Theme takes its defaults from here, and the loading screen uses them
 * for its backdrop, its dimmed cover and its letters.
 */
namespace Marvoli.Game;

/// <summary>The colours of the toy workshop, which all art shares.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x4a2c3a);
    public static readonly Color SoftInk = Color.Rgb(0x826475);
    public static readonly Color Paper = Color.Rgb(0xfffaf0);
    public static readonly Color Floor = Color.Rgb(0xfde9c8);
    public static readonly Color Track = Color.Rgb(0xeadbc8);
    public static readonly Color Wall = Color.Rgb(0xa8dcd9);
    public static readonly Color Go = Color.Rgb(0x6fd66b);
    public static readonly Color Gold = Color.Rgb(0xffc93c);
    public static readonly Color Butter = Color.Rgb(0xfff3b0);
    public static readonly Color Orange = Color.Rgb(0xf5a65b);
    public static readonly Color Red = Color.Rgb(0xf2545b);
    public static readonly Color Blue = Color.Rgb(0x5aa9f0);
    public static readonly Color Pink = Color.Rgb(0xff8fb1);
    public static readonly Color Violet = Color.Rgb(0xb18cf2);
    public static readonly Color Plum = Color.Rgb(0x8a5a78);
    /// <summary>
    /// Has to stay above Dim, since static fields are set in the order they are written and Dim is
    /// computed from this one.
    /// </summary>
    public static readonly Color Night = Color.Rgb(0x3b2440);
    public static readonly Color Off = Color.Rgb(0xc9c0c4);

    /// <summary>Green that can be read as text on paper.</summary>
    public static readonly Color DeepGreen = Color.Rgb(0x2f9e4f);

    /// <summary>What lies over the game behind a popup.</summary>
    public static readonly Color Dim = Night.WithAlpha(0.72f);

    /// <summary>
    /// Builds a new array on each read, so a caller may change its copy.
    /// </summary>
    public static Color[] Confetti => [Go, Gold, Red, Blue, Pink, Violet];
}
