/*
 * Draws the message for every save notice; a new value of SaveNotice gets its picture without a
 * change here.
 */
namespace Marvoli.Tools;

internal sealed class SaveScreens : ScreenSet
{
    public override IEnumerable<Shot> Shots() => Enum.GetValues<SaveNotice>().Select(Notice);

    private static Shot Notice(SaveNotice notice) => new($"SaveNotice_{notice}", game =>
    {
        game.StartBlank();
        Sys.User.Notices.Enqueue(notice);
        game.WaitForView<PopupMessage>();
    });
}
