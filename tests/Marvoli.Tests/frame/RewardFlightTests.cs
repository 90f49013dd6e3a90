/*
 * Follows a reward from PlayGoodsEffect until it is added to the player's data, and checks that it
 * is paid once whatever interrupts the flight. The tests let game time pass, then close the
 * window, switch the data set or change the stage while the icon is still in the air.
 */
namespace Marvoli.Tests;

public sealed class RewardFlightTests : IDisposable
{
    private const int Currency = (int)Config.RewardType.Currency;
    private const int Material = (int)Config.CurrencyID.Material;

    private readonly GameDriver game = new GameDriver().StartBlank();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A caption delays the landing by 1.5 seconds, from 2.3 to 3.8. Without the reward flag the
    /// effect still plays and ends, but adds nothing.
    /// </summary>
    [Theory]
    [InlineData("", true, 2.3, 7)]
    [InlineData("Bonus", true, 3.8, 7)]
    [InlineData("", false, 2.3, 0)]
    public void ARewardIsGrantedAsItsIconLands(string caption, bool reward, double seconds, int expected)
    {
        // Stays null until OnEnd runs, so the later comparison also proves that the callback came,
        // and came after the grant.
        int? atEnd = null;
        ProjectUtility.PlayGoodsEffect(
            default, Currency, Material, 7, OnEnd: () => atEnd = Sys.Data.Material.Value, viewText: caption, reward: reward);

        game.Wait(seconds - 0.1);
        Assert.Equal(0, Sys.Data.Material.Value);
        game.Wait(0.2);
        Assert.Equal(expected, atEnd);
        game.Wait(1.1);
        Assert.Null(game.Find<GoodEffect>());
    }

    [Fact]
    public void ARewardInTheAirSurvivesClosingTheWindow()
    {
        ProjectUtility.PlayGoodsEffect(default, Currency, Material, 7);
        game.Close();

        game.StartBlank();
        Assert.Equal(7, Sys.Data.Material.Value);
    }

    [Fact]
    public void ARewardInTheAirGoesOnceToTheDataSetThatEarnedIt()
    {
        ProjectUtility.PlayGoodsEffect(default, Currency, Material, 7);
        game.Wait(1);
        Sys.User.ChangeDataMode(DataState.Event);
        game.Wait(3);

        Assert.Equal((7, 0), (Sys.User.mainData.Material.Value, Sys.User.eventData.Material.Value));
    }

    [Fact]
    public void ARewardInTheAirIsPaidOnceWhenTheStageChangesBeneathIt()
    {
        game.Kill();
        game.StartOnStage(2, built: true);
        int before = Sys.Data.Material.Value;

        ProjectUtility.PlayGoodsEffect(default, Currency, Material, 7);
        game.Wait(1);
        Sys.InGame.CheatGoToGameStage(3);
        // The stage change pays at once; the five seconds waited below outlast the flight and
        // would show a second payment.
        Assert.Equal(before + 7, Sys.Data.Material.Value);

        game.WaitForStage().Wait(5);
        Assert.Equal((3, before + 7), (Sys.StageIdx, Sys.Data.Material.Value));
    }
}
