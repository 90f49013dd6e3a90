namespace Marvoli.Tests;

/// <summary>The rooms that stages are set in. Their looks are code, in <see cref="RoomTheme"/>; their sprites are content.</summary>
public sealed class RoomRules : LintRules
{
    private const string Atlas = "stage";

    protected override void Check()
    {
        var first = RoomTheme.For(Config.FirstStage);
        Each(Tables.Get<World>(), $"has no room of its own in {nameof(RoomTheme)}, so its stages would reuse the {first.Name}",
            row => RoomTheme.HasRoom(row.world));

        // Every room is furnished like the first one.
        var pieces = PiecesOf(first).ToList();
        foreach (var room in RoomTheme.All)
        {
            foreach (string piece in pieces.Except(PiecesOf(room)))
                Report($"art/{Atlas}/rooms", $"the room {room.Name} has no sprite Room_{room.Name}_{piece}");
        }
    }

    private static IEnumerable<string> PiecesOf(RoomTheme room) =>
        from file in Repository.Content.List($"art/{Atlas}")
        let name = Path.GetFileNameWithoutExtension(file)
        where name.StartsWith($"Room_{room.Name}_", StringComparison.Ordinal)
        select name[$"Room_{room.Name}_".Length..];
}
