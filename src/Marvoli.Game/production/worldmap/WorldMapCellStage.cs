/*
 * Shows one world map stage as a toy over a name plate, with a dark silhouette of the same sprite
 * while the toy is hidden. SetData picks the sprite and which of the two images is active.
 * StartProduction later reuses that sprite for the arrival animation, so SetData has to run first.
 */
namespace Marvoli.Game;

/// <summary>One stage's place on a shelf: its toy, or the toy's shadow until the stage is cleared, over a name plate.</summary>
public sealed class WorldMapCellStage : Node
{
    private const float ToySize = 200;
    private const float ToyFoot = 50;

    private readonly Image shadow = Kit.Icon(size: ToySize).Tinted(Color.Black.WithAlpha(0.16f)).Dock(Anchors.Bottom, 0, ToyFoot);
    private readonly Box plate = new Box(Palette.Paper, 14).Inked(4);
    private bool production;

    public WorldMapCellStage() =>
        this.Sized(244, 288).With(
            shadow, toyIcon, plate.Sized(190, 46).Dock(Anchors.Bottom, 0, 4).With(stageName.Fill(new Insets(10, 0))));

    public Image toyIcon { get; } = Kit.Icon(size: ToySize).Dock(Anchors.Bottom, 0, ToyFoot);
    public Label stageName { get; } = Kit.Text("", 28);

    public void SetData(int stage, string stageText, bool showIcon)
    {
        shadow.Sprite = toyIcon.Sprite = stage == 1 ? ProjectUtility.OwnToyImg() : ToyLook.OfStage(stage);
        shadow.Active = !showIcon;
        toyIcon.Active = showIcon;
        stageName.Text = stageText;
        // Compared only here, so a cell needs SetData again to move the gold after the current
        // stage changes.
        plate.Color = stage == Sys.StageIdx ? Palette.Gold : Palette.Paper;
    }

    public void StartProduction(Action onEnd)
    {
        // A call during a running arrival is dropped, and its onEnd is not invoked.
        if (production)
            return;

        production = true;
        toyIcon.Active = false;
        AssetStore.Current.Later(this, () => Add(new ToyArrival(toyIcon.Sprite, ToySize, () =>
        {
            // The shadow stays up during the animation and gives way to the toy just before onEnd
            // runs.
            production = shadow.Active = false;
            toyIcon.Active = true;
            onEnd();
        })).Dock(Anchors.Bottom, 0, ToyFoot));
    }
}
