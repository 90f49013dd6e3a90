namespace Marvoli.Game;

/// <summary>The place where a stage is set: its sprites, the paint of its belt, and what moves outside its window.</summary>
public sealed record RoomTheme(string Name, BeltPaint Belt, Func<Image, Node> AnimateView)
{
    private const int StagesPerWorld = 10;
    private const int FirstSpecialStage = 1000;

    private static readonly RoomTheme[] Worlds =
    [
        new("Workshop", new(0xf09c4a, 0xffc678, 0x76658c),
            cloud => cloud.At(-14, 50).Looping(new Clip(16, loop: true).MoveX(cloud, (0, -8), (8, 34), (16, -8)))),
        new("Pier", new(0xf2545b, 0xfffaf0, 0x3f6288), boat => boat.At(-24, -48).Pivoted(Anchors.Bottom).Swaying(7, 3.4f))
        {
            MatColor = _ => Palette.Paper.WithAlpha(0.4f),
        },
        new("Loft", new(0xe8a020, 0xffe27a, 0x35688a), star => star.At(-38, 30).Scaled(0.7f).Pulsing(0.4f, 2.6f))
        {
            MatColor = felt => Color.Lerp(felt, Color.Rgb(0x8f78f0), 0.55f),
        },
    ];

    private static readonly RoomTheme[] Events =
    [
        new("Snow", new(0xe0484f, 0xff8a8f, 0x5f7fa8), flake => flake.At(-8, 26).Spinning(16))
        {
            MatColor = felt => Color.Lerp(felt, Color.Rgb(0xd8eeff), 0.85f),
        },
        new("Candy", new(0x4cc9a4, 0xb5f2dc, 0x85584e), wheel => wheel.At(0, 3).Spinning(20)),
    ];

    /// <summary>What this place makes of the colour of a machine's mat. Mats cover most of the floor, so they set its mood.</summary>
    public Func<Color, Color> MatColor { get; private init; } = felt => felt;

    public static RoomTheme Current => For(Sys.StageIdx);

    /// <summary>Every room: the worlds' in order, then the events'.</summary>
    public static IReadOnlyList<RoomTheme> All => [.. Worlds, .. Events];

    /// <summary>Whether a world, counted from 1, has a room of its own. Past the last, the worlds start over.</summary>
    public static bool HasRoom(int world) => world >= 1 && world <= Worlds.Length;

    /// <summary>How many events have a room of their own. Later events take them again in turn.</summary>
    public static int EventRooms => Events.Length;

    public static RoomTheme For(int stageIdx) => stageIdx switch
    {
        > Config.EventStageBase => Events[(stageIdx - Config.EventStageBase - 1) % Events.Length],
        > FirstSpecialStage => Worlds[0],
        _ => Worlds[Math.Max(stageIdx - 1, 0) / StagesPerWorld % Worlds.Length],
    };

    public Image Image(string piece) => new(SpriteLibrary.Current.Get("stage", $"Room_{Name}_{piece}"));

    public Image Tiles(string piece)
    {
        var image = Image(piece);
        image.Fit = ImageFit.Tile;
        return image;
    }
}
