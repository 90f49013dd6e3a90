/*
 * Builds the scene of the arrival: a truck with the card pack on its bed, in front of a wall and a
 * floor. The truck, the pack and the dust are kept in fields because Set and its routine move and
 * play them afterwards.
 */
namespace Marvoli.Game;

public sealed partial class PopupManagerExchangeGet
{
    private const float CardMoveCurrentPos = 400;
    private const float CardPackMoveX = -10;

    private ExchangeTruck CardPackTr = null!;
    private Particles dust = null!;

    public CardPack SelectCardPack { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        SelectCardPack = new CardPack().Scaled(0.62f);
        // Carrying seats the load by its height and scale, so the pack has to be scaled
        // beforehand.
        CardPackTr = new ExchangeTruck().Carrying(SelectCardPack).Scaled(1.3f).At(0, -190);
        return Kit.Dialog(theme, "str_exchange_arrival",
            new Box(Palette.Wall, 32).Sized(ExchangePanel.InnerWidth, 960).Masked(32).With(
                Kit.Rays(1500, Palette.Paper).Faded(0.6f).At(110, 110),
                new Box(Palette.Floor) { OutlineColor = Palette.Ink, OutlineWidth = Kit.Line }
                    .Sized(0, 190).FillWidth(-10).Dock(Anchors.Bottom, 0, -10),
                CardPackTr,
                dust = EffectKit.Puffs(7, 160).At(300, -350))
        ).Sized(ExchangePanel.InnerWidth + 88, 0);
    }

    /// <summary>
    /// Called when the drive ends, before the results are handed over.
    /// </summary>
    private void OnParked()
    {
        dust.Play();
        SoundPlayer.Instance.PlaySound("pick");
    }
}
