/*
 * Checks the card pack carousel on its own, outside the shop: which pack is enlarged, when its
 * odds close and which packs shine. ShowCarousel builds it from the shop's pack table and returns
 * the cells in that table's order, so an index into the packs also finds the cell.
 */
namespace Marvoli.Tests;

public sealed class PackCarouselTests : HiringTest
{
    [Fact]
    public void ThePackInTheMiddleIsLargeAndKeepsItsOddsOpenOnlyUntilItMoves()
    {
        var (carousel, cells) = ShowCarousel();
        Game.Click(cells[0].GradeInfobtn);
        Assert.True(cells[0].big && cells[0].GradInfoObj.Active);

        // A drag of 300 to the left brings the next pack to the middle; the wait lets the movement
        // settle.
        Game.Drag(Screen.Center, Screen.Center - new Vector2(300, 0));
        Game.Wait(0.6);
        Assert.Equal([cells[1]], cells.Where(cell => cell.big));
        Assert.False(cells[0].GradInfoObj.Active);

        carousel.ForceMove(2);
        Game.Wait(1.2);
        Assert.Equal([cells[2]], cells.Where(cell => cell.big));
        // The middle pack is also the last child, which puts it in front of its neighbours.
        Assert.Equal((cells[2], cells[2]), (cells.MaxBy(cell => cell.Scale.X), carousel.Children[^1]));
    }

    [Fact]
    public void APackShinesWhileItCanBeOpenedWithoutGems()
    {
        var (_, cells) = ShowCarousel();
        var packs = Tables.Get<ShopCardpack>().GetListByGameType().ToList();
        int free = packs.FindIndex(pack => pack.IsFree()), paid = packs.FindIndex(pack => !pack.IsFree());
        Assert.Equal([cells[free]], cells.Where(cell => cell.Shine.Active));

        // Ends the free pack's turn, so its shine goes out. One item of the paid pack's price then
        // lights that one instead.
        Sys.Shop.ResetADCardtime();
        Sys.User.SetReward(Config.RewardType.Item, packs[paid].price_idx, 1);
        Assert.Equal([cells[paid]], cells.Where(cell => cell.Shine.Active));
    }

    private (ShopCardScrollView, ShopCardPackCell[]) ShowCarousel()
    {
        Start();
        var carousel = new ShopCardScrollView(Theme.Default).Sized(Screen.Width, 800).Sorted(0, SortingLayer.Top);
        Sys.UI.UIRootT.Add(carousel).UpdateData(Tables.Get<ShopCardpack>().GetListByGameType().Select(ShopCard.Of));
        // The cells need a couple of frames to be laid out before a test can use them.
        Game.Step(2);
        return (carousel, [.. carousel.Cells.Cast<ShopCardPackCell>()]);
    }
}
