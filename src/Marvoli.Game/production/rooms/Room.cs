namespace Marvoli.Game;

/// <summary>The room behind the line: a furnished wall at the top, and a floor with props along its sides.</summary>
public sealed class Room : Node
{
    private const int BehindEverything = -1000;

    /// <summary>For when the camera leans to a side. An odd number of screens, which centres a tile as wide as one.</summary>
    private const float RoomWidth = Screen.Width * 5;

    private const float PropX = 490;
    private const int PropKinds = 3;

    public Room(int stageIdx, float wallBottomY, float lowestY)
    {
        var theme = RoomTheme.For(stageIdx);
        Order = BehindEverything;
        IgnoresPointer = true;

        Add(theme.Tiles("Floor").Sized(RoomWidth, wallBottomY - lowestY).Pivoted(Anchors.Top).At(0, wallBottomY));
        Add(Wall(theme).At(0, wallBottomY));
        Add(Prop(theme, stageIdx + 2, side: 1, wallBottomY - 90));
        Add(Prop(theme, stageIdx, side: -1, y: -40));

        // The belt comes down one side of each floor, which leaves the other for a prop.
        for (int floor = 1; LineGeometry.BeltY(floor) > lowestY; floor++)
            Add(Prop(theme, stageIdx + floor, -LineGeometry.EntrySide(floor), LineGeometry.BeltY(floor) + 150));
    }

    private static Node Wall(RoomTheme theme) => new(
        new Box(Palette.Ink.WithAlpha(0.08f)).Sized(RoomWidth, 20).Pivoted(Anchors.Top),
        theme.Tiles("Wall").Sized(RoomWidth, 1080).Pivoted(Anchors.Bottom).At(0, -2),
        theme.Tiles("Garland").Sized(RoomWidth, 110).At(0, 640),
        theme.Image("Window").At(90, 425).With(theme.AnimateView(theme.Image("View"))),
        theme.Image("Shelf").At(390, 385),
        theme.Image("Hanger").Pivoted(Anchors.Top).At(-370, 535).Swaying(4, 4.2f));

    private static Image Prop(RoomTheme theme, int kind, int side, float y) =>
        theme.Image($"Prop{kind % PropKinds + 1}").Sized(112, 0).Pivoted(Anchors.Bottom).At(side * PropX, y);
}
