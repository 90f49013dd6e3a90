using System.Text.Json.Nodes;

namespace Marvoli.Tests;

public sealed class SaveFormatTests : SaveFixture
{
    [FlatcFact]
    public void FlatcReadsWhatWeWrite()
    {
        FillPlayer();
        User.ChangeDataMode(DataState.Event);

        User.Save(true);

        AssertSaveHolds(FullSaveJson);
    }

    [FlatcFact]
    public void WeReadWhatFlatcWritesAndLoseNothing()
    {
        Storage.Files[Master] = Flatc.Encode(FullSaveJson);

        Bench.Restart().Save(true);

        Assert.Equal(1, Storage.Writes);
        AssertSaveHolds(FullSaveJson);
        Assert.Equal((2, 3), (Bench.Data.StageData.NextOpenFloor, Bench.Data.StageData.MaxOpenFloor));
        Assert.Equal(EventStage, User.eventData.StageData.StageIdx);
    }

    [FlatcFact]
    public void ANewPlayersSaveLeavesOutWhatIsEmpty()
    {
        User.Save(true);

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

    private void AssertSaveHolds(string json)
    {
        var decoded = Flatc.Decode(Storage.Files[Master]);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), decoded), decoded.ToString());
    }
}
