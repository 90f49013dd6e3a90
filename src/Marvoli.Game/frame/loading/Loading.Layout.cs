/*
 * Builds the two faces of the loading cover, a full screen with a bear and the game's name, and a
 * dimmed spinner. The constructor makes both once and leaves the cover inactive; Show then turns
 * on one face and turns off the other. The bear and the name run on looping clips of their own.
 */
namespace Marvoli.Game;

public sealed partial class Loading
{
    private const string GameName = "Marvoli";
    private const float SwingSeconds = 2.4f;

    private readonly Node FullScreen;
    private readonly Node Spinner;

    /// <summary>
    /// Palette.Wall is the backdrop's colour until its ImageColorSetting finds a named one, which
    /// Show asks for each time.
    /// </summary>
    public Loading() =>
        this.Fill().Sorted(SortingOrder, SortingLayer.Top).Inactive().With(
            FullScreen = new Box(Palette.Wall).Fill()
                .Having(new ImageColorSetting("Loading_Bg", "Loading_Bg_01", "Loading_Bg_02"))
                .With(
                    new Image(Config.GetCommonImg("Loading_Tile")) { Fit = ImageFit.Tile }.Fill()
                        .Having(new TileComponent(TileComponent.moveDir.LeftTop_To_RightBottom)),
                    Kit.Rays(1200, Color.White).Faded(0.7f).At(0, 230),
                    HangingBear(),
                    Logo().At(0, -370),
                    Kit.Text("str_loading", 42).At(0, -560)),
            Spinner = new Box(Palette.Dim).Fill().With(
                Kit.Plate(Palette.Paper, Box.Round).Sized(280),
                Kit.Icon("Spinner", 230).Spinning(1.1f),
                Kit.Icon("Icon_Robot", 92).Swaying()));

    private static Rig HangingBear()
    {
        // A negative angle swaps the two ends, so legR with -16 swings from 16 to -16 while legL
        // swings from -16 to 16.
        static Key[] Swing(float degrees) => Keys.Swing(-degrees, degrees, SwingSeconds);

        var bear = new Rig(Config.GetCommonImg("Loading_Bear")!).Dock(Anchors.Top, 0, 20).Scaled(1.5f);
        // The right arm's keys end at 1.2, halfway through the clip, so it waves twice in each
        // loop and then rests.
        bear.Animator.Add("Swing", new Clip(SwingSeconds, loop: true)
            .Rotate(bear, Swing(3))
            .Rotate(bear["legL"], Swing(16))
            .Rotate(bear["legR"], Swing(-16))
            .Rotate(bear["armL"], Swing(8))
            .Rotate(bear["armR"], (0, 0), (0.3, 24), (0.6, 0), (0.9, 24), (1.2, 0)));
        return bear;
    }

    /// <summary>The name in toy colours, with a hop that runs through its letters.</summary>
    private static Row Logo()
    {
        Color[] colors = [Palette.Red, Palette.Orange, Palette.Gold, Palette.Go, Palette.Blue, Palette.Violet, Palette.Pink];
        var logo = new Row(8);
        var wave = new Clip(1.8f, loop: true);
        foreach (var (i, letter) in GameName.Index())
        {
            var label = logo.Add(Kit.Title(letter.ToString(), 200).Colored(colors[i % colors.Length]));
            label.OutlineWidth = 0.07f;
            float start = i * 0.1f;
            // Each letter starts 0.1 s after the one before. The seventh starts at 0.6 and lands
            // at 1.3, within the 1.8 s clip; a name of more than twelve letters would run past its
            // end.
            wave.MoveY(label, (start, 0), (start + 0.22, 40, Ease.OutQuad), (start + 0.7, 0, Ease.OutBounce));
        }
        return logo.Looping(wave);
    }
}
