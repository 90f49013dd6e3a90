namespace Marvoli.Game;

/// <summary>The pieces that several bars are made of.</summary>
public static class HudKit
{
    public const float SideButtonSize = 104;
    public const float SideMargin = 12;

    /// <summary>The empty part of a bar that carries light type.</summary>
    public static readonly Color Groove = Palette.Plum.Darken(0.15f);

    /// <summary>The ground of the bars at the top. It stays beneath all of them, also when one is lifted over a popup.</summary>
    public static Box Canopy(float depth)
    {
        const float Overhang = 60;
        return Kit.Plate(Palette.Plum, 44).Sized(Screen.Width + 24, depth + Overhang).Dock(Anchors.Top, 0, Overhang).Blocking()
            .Sorted(0, SortingLayer.Page);
    }

    /// <summary>A square button for the edge of the screen, with its name across its foot.</summary>
    public static CandyButton SideButton(Color color, Node picture, string caption) =>
        Kit.Button(color).Sized(SideButtonSize).With(
            picture.At(0, 12),
            Kit.Title(caption, 26).Sized(SideButtonSize + SideMargin, 0).Pin(Anchors.Bottom, 0, 12));

    /// <summary>Puts a red dot on a button's corner.</summary>
    public static T Dotted<T>(this T button, params NotificationCategory[] categories) where T : Node =>
        button.With(new GameNotificationMultiRegister(categories));
}
