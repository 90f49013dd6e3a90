namespace Marvoli.Game;

/// <summary>The place where a stage is set: its set of sprites, and the one thing that moves outside its window.</summary>
public sealed record RoomTheme(string Name, Func<Image, Node> AnimateView)
{
    private const int StagesPerWorld = 10;
    private const int FirstSpecialStage = 1000;

    private static readonly RoomTheme[] Worlds =
    [
        new("Workshop", cloud => cloud.At(-14, 50).Looping(new Clip(16, loop: true).MoveX(cloud, (0, -8), (8, 34), (16, -8)))),
        new("Pier", boat => boat.At(-24, -48).Pivoted(Anchors.Bottom).Swaying(7, 3.4f)),
        new("Loft", star => star.At(-38, 30).Scaled(0.7f).Pulsing(0.4f, 2.6f)),
    ];

    private static readonly RoomTheme[] Events =
    [
        new("Snow", flake => flake.At(-8, 26).Spinning(16)),
        new("Candy", wheel => wheel.At(0, 3).Spinning(20)),
    ];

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
