/*
 * Builds the four faces of a seat over one shared background: empty, searching, result and locked.
 * All four exist from the start, and SetRenewStatus later activates the one that matches the
 * status, so a new status needs a face here and a line there.
 */
namespace Marvoli.Game;

public sealed partial class SelectHire
{
    private Node EmptyObj = null!, LockObj = null!, SearchObj = null!;
    private Label TimerText = null!;

    public HireCardResult ItemCard { get; private set; } = null!;
    public CandyButton FindHirebtn { get; private set; } = null!;
    public CandyButton UnLock_btn { get; private set; } = null!;
    public CandyButton QuickHire_btn { get; private set; } = null!;

    /// <summary>
    /// The price is the button's own label; the words beside it come from Captioned.
    /// </summary>
    private Label Quick_Buy => QuickHire_btn.Label;

    private Label LockPriceText => UnLock_btn.Label;

    /// <summary>
    /// Shared by the empty and searching faces, so the picture keeps its place when one replaces
    /// the other.
    /// </summary>
    private static Row Vacancy(Node picture, params ReadOnlySpan<Node?> notice) =>
        new(48, Kit.Socket().Sized(240, 320).With(picture), Kit.Column(notice).Sized(440, 0));

    /// <summary>
    /// Has to run before the constructor attaches click handlers, since it creates the buttons they
    /// go on.
    /// </summary>
    private void Build(Theme theme)
    {
        var gem = Config.GetCurrencyImg(Config.CurrencyID.Cash);
        this.Sized(Kit.InnerWidth, 440).With(
            new Box(theme.Well, Shutter.Radius).Fill(),
            EmptyObj = Vacancy(
                Kit.Icon(Config.GetManagerImg("Manager_Empty"), 220),
                Kit.Body("str_hire_seat_empty", 34),
                FindHirebtn = Kit.Button(theme.Confirm, "str_hire_search").AsTutorialTarget(TutorialIdent.PopupHireFindBtn)),
            SearchObj = Vacancy(
                Kit.Icon("Icon_Search", 150).Swaying(16).Bobbing(),
                TimerText = Kit.Body("", 36),
                QuickHire_btn = Kit.Button(theme.Premium, "", gem).Captioned("str_exchange_skip")),
            ItemCard = new HireCardResult(theme),
            LockObj =
                new Shutter(Kit.Icon("Icon_Lock", 140), UnLock_btn = Kit.Button(theme.Premium, "", gem).Captioned("str_open")));
    }
}
