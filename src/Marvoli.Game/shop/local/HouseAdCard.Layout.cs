/*
 * Builds the look of the house ad: a poster with a random slogan, a countdown bar and a note.
 * Build reads IsRewarded and sets countdown, so it runs after the constructor and before the first
 * ShowCountdown.
 */
namespace Marvoli.Game;

public sealed partial class HouseAdCard
{
    /// <summary>
    /// Slogan keys are numbered from 1 up to this, so a further text needs the next number and a
    /// higher count.
    /// </summary>
    private const int Slogans = 3;

    private Bar countdown = null!;

    public Button CloseBtn { get; private set; } = null!;

    private Node Build()
    {
        var card = Kit.Dialog(Theme.Default with { Header = Palette.Blue }, "str_house_ad_title",
            Poster(),
            countdown = Kit.Bar(Palette.Gold, 800, 60).Outlined(),
            Kit.Note(IsRewarded ? "str_house_ad_note_reward" : "str_house_ad_note").Wrapping().FillWidth()
        ).Closable(out var close);
        // Closing early answers false, which a rewarded ad reports as not earned.
        CloseBtn = close.OnClick(Dismiss);
        return card;
    }

    private static Node Poster() =>
        new Box(Palette.Wall, 40).Sized(800, 860).Masked(40).With(
            Kit.Rays(1300, Color.White.WithAlpha(0.55f)).At(0, -40),
            Kit.Title("str_house_ad_brand", 104).Colored(Palette.Gold).Sized(740, 0).Pin(Anchors.Top, 0, -100).Swaying(2),
            Kit.Icon(Config.GetDynamicShop("Shop_HouseAd"), 600).At(0, -20).Bobbing(10),
            Kit.Title($"str_house_ad_slogan{Rng.Cosmetic.Range(1, Slogans + 1)}", 44).Sized(740, 0).Pin(Anchors.Bottom, 0, 66),
            new Box(Color.Clear, 40) { OutlineColor = Palette.Ink, OutlineWidth = Kit.Line }.Fill());
}
