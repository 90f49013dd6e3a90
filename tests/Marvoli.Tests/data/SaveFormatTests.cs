/*
 * Checks the save format against an independent implementation, by letting flatc read what the
 * game writes and write what the game reads. full-save.json is the common reference, and
 * FillPlayer builds the same player in memory. One further test needs no flatc: it compares the
 * verifier's field list with the schema text.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Marvoli.Tests;

public sealed class SaveFormatTests : SaveFixture
{
    [FlatcFact]
    public void FlatcReadsWhatWeWrite()
    {
        FillPlayer();
        // The set being played must make no difference to what is saved.
        User.ChangeDataMode(DataState.Event);

        User.Save(true);

        AssertSaveHolds(FullSaveJson);
    }

    [FlatcFact]
    public void WeReadWhatFlatcWritesAndLoseNothing()
    {
        Storage.Files[Master] = Flatc.Encode(FullSaveJson);

        Bench.Restart().Save(true);

        // The one write is the explicit save, so loading a sound file writes nothing by itself.
        Assert.Equal(1, Storage.Writes);
        AssertSaveHolds(FullSaveJson);
        Assert.Equal((2, 3), (Bench.Data.StageData.NextOpenFloor, Bench.Data.StageData.MaxOpenFloor));
        Assert.Equal(EventStage, User.eventData.StageData.StageIdx);
    }

    [FlatcFact]
    public void ANewPlayersSaveLeavesOutWhatIsEmpty()
    {
        User.Save(true);

        // Fields missing from this text must be missing from the save as well; the zero cash, for
        // example, is not stored.
        AssertSaveHolds("""
            {
              "money": "0", "storemoney": "0", "stageidx": 1, "questactiveorder": {"Idx1": -1, "Idx2": -1, "Idx3": -1},
              "buyinappids": "", "tutorial": "", "questdatas": [], "facilitydatas": [], "inuseboosttoken": 60001,
              "optiondata": {"language": "ko", "bgm": true, "effect": true},
              "eventdata": {
                "money": "0", "storemoney": "0", "questactiveorder": {"Idx1": -1, "Idx2": -1, "Idx3": -1},
                "questdatas": [], "eventquestvalue": "0", "inuseboosttoken": 60001
              }
            }
            """);
    }

    [FlatcFact]
    public void ValuesThatTheGameNeverWritesAreDamage()
    {
        // The money of the main set; that of the event set ends in 200, so each replacement
        // changes one set only.
        const string Money = "\"money\": \"1000000000000000000000000000100\"";
        (string Sound, string Damaged)[] changes =
        [
            ("\"cash\": 25", "\"cash\": -1"),
            ("\"material\": 101", "\"material\": -1"),
            ("\"material\": 201", "\"material\": -201"),
            (Money, "\"money\": \"-100\""),
            ("\"money\": \"1000000000000000000000000000200\"", "\"money\": \"-200\""),
            (Money, $"\"money\": \"1{new string('0', 5000)}\""),
            ("\"roulettecoin\": \"999\"", "\"roulettecoin\": \"-999\""),
        ];
        // Cash 7 marks the fallback, as the full player has 25.
        byte[] previous = SaveWithCash(7);

        foreach (var (sound, damaged) in changes)
        {
            // Replace does nothing when the text is not found, and the case would then test a
            // sound save.
            Assert.Contains(sound, FullSaveJson);
            (Storage.Files[Master], Storage.Files[Previous]) = (Flatc.Encode(FullSaveJson.Replace(sound, damaged)), previous);

            Assert.Equal([SaveNotice.PreviousLoaded], Bench.Restart().Notices);
            Assert.Equal(7, User.Cash.Value);
        }
    }

    [Fact]
    public void TheVerifierChecksEveryFieldOfTheSchema()
    {
        string schema = Repository.Files.ReadText("src/Marvoli.Game/data/save/UserData.fbs")!;
        // Takes each table up to its closing brace and turns its fields into "name:type", leaving
        // out whatever follows the type.
        var tables = Regex.Matches(schema, @"^table (\w+) \{([^}]*)\}", RegexOptions.Multiline).ToDictionary(
            table => table.Groups[1].Value,
            table => Regex.Matches(table.Groups[2].Value, @"^\s*(\w+):\s*([\w\[\]]+)", RegexOptions.Multiline)
                .Select(field => $"{field.Groups[1]}:{field.Groups[2]}"));

        Assert.Equal(tables.Keys.Order(), SaveVerifier.Schema.Keys.Order());
        // Fields are compared in the order of the schema, unlike the table names, which are sorted
        // first.
        foreach (var (table, fields) in tables)
            Assert.Equal(fields, SaveVerifier.Schema[table]);
    }

    private void AssertSaveHolds(string json)
    {
        var decoded = Flatc.Decode(Storage.Files[Master]);
        // The order of properties in an object does not count, but the order in arrays does.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), decoded), decoded.ToString());
    }
}
