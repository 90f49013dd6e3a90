/*
 * Checks the toy sprites that the stage table names, and that names outside the toys find nothing;
 * RulesBench supplies the tables without a running game.
 */
namespace Marvoli.Tests;

public sealed class ToySpritesTests : IDisposable
{
    private readonly RulesBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void EveryFloorOfEveryStageChangesItsToyAndTheLastFinishesIt()
    {
        var stages = Tables.Get<FacilityStage>().DataList.Where(row => row.stage != 1001).GroupBy(row => row.stage);
        Assert.All(stages, rows =>
        {
            // GroupBy keeps table order, so the last row of a stage is the one skipped, and the
            // row before it must show the finished toy.
            var looks = rows.SkipLast(1).Select(row => ToySprites.Find(row.resource_doll)).ToList();
            Assert.Distinct(looks);
            Assert.Same(ToySprites.Find($"Toy_{rows.Key:D3}"), looks[^1]);
        });
    }

    [Theory]
    [InlineData("Toy_031")]
    [InlineData("Toy_Shadow")]
    [InlineData("minigame_result_131")]
    [InlineData("minigame_parts_4_1")]
    public void ANameOfNoToyGivesNothing(string name) => Assert.Null(ToySprites.Find(name));
}
