namespace Marvoli.Game;

/// <summary>The room behind the line: a furnished wall at the top, and a floor with props along its sides.</summary>
public sealed class Room : Node
{
    private const int BehindEverything = -1000;

    /// <summary>Wider than the screen, for when the camera leans towards a machine at the side.</summary>
    private const float RoomWidth = Screen.Width * 2;

    private const float FloorHeight = 520;
    private const float PropX = 484;
    private const int PropKinds = 3;

    public Room(int stageIdx, float wallBottomY, float lowestY)
    {
        var theme = RoomTheme.For(stageIdx);
        Order = BehindEverything;
        IgnoresPointer = true;

        Add(theme.Tiles("Floor").Sized(RoomWidth, wallBottomY - lowestY).Pivoted(Anchors.Top).At(0, wallBottomY));
        Add(Wall(theme).At(0, wallBottomY));
        Add(theme.Image("Prop1").Pivoted(Anchors.Bottom).At(PropX, wallBottomY - 80));
        for (int floor = 0; -floor * FloorHeight > lowestY; floor++)
            Add(Prop(theme, floor, stageIdx));
    }

    private static Node Wall(RoomTheme theme) => new(
        new Box(Palette.Ink.WithAlpha(0.08f)).Sized(RoomWidth, 20).Pivoted(Anchors.Top),
        theme.Tiles("Wall").Sized(RoomWidth, 1080).Pivoted(Anchors.Bottom).At(0, -2),
        theme.Tiles("Garland").Sized(RoomWidth, 110).At(0, 520),
        theme.Image("Window").At(90, 330).With(theme.AnimateView(theme.Image("View"))),
        theme.Image("Shelf").At(390, 290),
        theme.Image("Hanger").Pivoted(Anchors.Top).At(-470, 400).Swaying(4, 4.2f));

    /// <summary>The belt comes down on the right of odd floors and on the left of even ones; a prop takes the other side.</summary>
    private static Image Prop(RoomTheme theme, int floor, int stageIdx) =>
        theme.Image($"Prop{(floor + stageIdx) % PropKinds + 1}")
            .Pivoted(Anchors.Bottom)
            .At(floor % 2 == 1 || floor == 0 ? -PropX : PropX, -floor * FloorHeight + (floor == 0 ? 20 : 150));
}
