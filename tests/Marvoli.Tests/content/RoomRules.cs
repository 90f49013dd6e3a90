/*
 * Checks that each world has a room of its own, then compares the sprites of the rooms. The room
 * of the first stage sets the pattern, and PiecesOf makes rooms comparable by cutting their names
 * off the sprite names.
 */
namespace Marvoli.Tests;

/// <summary>The rooms of the stages: their looks are code, in <see cref="RoomTheme"/>; their sprites are content.</summary>
public sealed class RoomRules : LintRules
{
    private const string Atlas = "stage";
    private const int StagesPerWorld = 10;

    protected override void Check()
    {
        var worlds = Tables.Get<World>();
        foreach (var row in worlds.DataList.Where(row => !RoomTheme.HasRoom(row.world)))
        {
            string reused = RoomTheme.For(FirstStageOf(row.world)).Name;
            Report(worlds.OriginOf(row),
                $"world {row.world} has no room of its own in {nameof(RoomTheme)}, so it would reuse the {reused}");
        }

        var first = RoomTheme.For(Config.FirstStage);

        // Every room is furnished like the first one.
        var pieces = PiecesOf(first).ToList();
        // Except looks one way only: pieces that the first room lacks are allowed elsewhere.
        foreach (var room in RoomTheme.All)
        {
            foreach (string piece in pieces.Except(PiecesOf(room)))
                Report($"art/{Atlas}/rooms", $"the room {room.Name} has no sprite Room_{room.Name}_{piece}");
        }
    }

    /// <summary>
    /// World 1 begins at stage 1, world 2 at stage 11.
    /// </summary>
    private static int FirstStageOf(int world) => (world - 1) * StagesPerWorld + 1;

    /// <summary>
    /// The underscore after the room's name keeps a room from claiming sprites of another whose
    /// name merely begins the same way.
    /// </summary>
    private static IEnumerable<string> PiecesOf(RoomTheme room) =>
        from file in Content.List($"art/{Atlas}")
        let name = Path.GetFileNameWithoutExtension(file)
        where name.StartsWith($"Room_{room.Name}_", StringComparison.Ordinal)
        select name[$"Room_{room.Name}_".Length..];
}
