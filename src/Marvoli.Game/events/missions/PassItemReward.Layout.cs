/*
 * Draws a row of the mission track: a level medal, the goal with its bar, and the normal and pass
 * rewards on the right. Build runs once from the constructor, and Highlight recolours the row each
 * time Set gives it a level.
 */
namespace Marvoli.Game;

public sealed partial class PassItemReward
{
    /// <summary>The middles of the two reward columns, from the right edge of a row.</summary>
    public const float NormalColumn = -238, PassColumn = -84;

    /// <summary>
    /// The column middles lie 154 apart, so cells of 120 leave a gap of 34 between the two rewards.
    /// </summary>
    private const float CellSize = 120;

    private Theme theme = null!;
    private Box plate = null!;
    private Box medal = null!;
    private Label levelText = null!;
    private Label goalText = null!;

    public Bar fillImage { get; private set; } = null!;
    public ItemReward normalReward { get; private set; } = null!;
    public ItemReward passReward { get; private set; } = null!;

    private void Build(Theme skin)
    {
        theme = skin;
        this.Sized(0, 148).FillWidth().With(
            plate = new Box(theme.Panel, 30) { OutlineColor = Palette.Ink }.Fill(),
            medal = Kit.Candy(theme.Header, Box.Round).Sized(88).Pin(Anchors.Left, 62)
                .With(levelText = Kit.Title("", 40).At(0, 5)),
            new Row(8,
                Kit.Icon(Config.GetCurrencyImg(Config.CurrencyID.EventMoney), 46),
                goalText = Kit.Text("", 32).NoWiderThan(270)).Dock(Anchors.Left, 122, 24),
            fillImage = Kit.Bar(Palette.Go, 326, 30).Dock(Anchors.Left, 124, -28),
            normalReward = new ItemReward(CellSize, Color.White).Pin(Anchors.Right, NormalColumn),
            passReward = new ItemReward(CellSize, Palette.Butter).Pin(Anchors.Right, PassColumn));
    }

    /// <summary>
    /// Sets the outline and the colour in every case, because a row that is used again may still
    /// carry the look of its former level. A reached level takes precedence over the next one, and
    /// the rest go back to the theme's header colour.
    /// </summary>
    private void Highlight(bool isNext)
    {
        plate.OutlineWidth = isNext ? Kit.Line : 0;
        medal.Color = IsReached ? Palette.Go : isNext ? Palette.Gold : theme.Header;
    }
}
