/*
 * Checks that GetRewardEndPos gives different kinds of reward different targets, all of them on
 * the screen. It needs a built stage, since the positions are read from the running game's root.
 */
namespace Marvoli.Tests;

public sealed class RewardTargetTests
{
    [Fact]
    public void EachKindOfRewardFliesToItsOwnPlaceOnTheScreen()
    {
        using var game = new GameDriver().StartOnStage(8, built: true);
        (Config.RewardType Type, int Idx)[] rewards =
        [
            (Config.RewardType.Currency, (int)Config.CurrencyID.Money),
            (Config.RewardType.Currency, (int)Config.CurrencyID.Material),
            (Config.RewardType.Currency, (int)Config.CurrencyID.Cash),
            (Config.RewardType.Manager, 1002),
            (Config.RewardType.Item, (int)Config.ItemType.Mileage),
            (Config.RewardType.Item, (int)Config.ItemType.BoostToken),
            (Config.RewardType.StageClearDoll, 8),
        ];

        var targets = rewards.Select(reward => Sys.Root.GetRewardEndPos((int)reward.Type, reward.Idx, ispopup: true)).ToList();

        // Two rewards with one target would fail here; the next check catches a target left at
        // zero or outside the canvas.
        Assert.Distinct(targets);
        Assert.All(targets, target => Assert.True(target != Vector2.Zero && Sys.Root.MainCanvas.ScreenRect.Contains(target)));
    }
}
