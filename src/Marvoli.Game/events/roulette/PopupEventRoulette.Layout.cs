/*
 * Lays out the spin popup: the wheel with the level in its hub, and below it a desk with the
 * purse, a note and the spin button. The labels stay empty until OnEnable and ShowPurse fill them.
 */
namespace Marvoli.Game;

public sealed partial class PopupEventRoulette
{
    /// <summary>The result's popup has the same room under its wheel, so that the two wheels lie on each other.</summary>
    public const float DeskHeight = 360;

    private RouletteWheel wheel = null!;
    private Label levelText = null!;
    private Label rouletteCoinText = null!;

    public CandyButton runRouletteBtn { get; private set; } = null!;

    protected override Node Build(Theme theme)
    {
        // Made ahead of the dialog because the level label goes into its hub, which stands still
        // while the disc turns.
        wheel = new RouletteWheel(theme);
        wheel.Hub.Add(levelText = Kit.Title("", 50).NoWiderThan(170));

        return Kit.Dialog(theme, "str_event_roulette_title",
            wheel,
            Kit.Column(
                Kit.Chip(Palette.Night,
                    Kit.Icon(Config.GetCurrencyImg(Config.CurrencyID.GachaCoin), 68),
                    rouletteCoinText = Kit.Text("", 46).Colored(Palette.Butter)),
                Kit.Note("str_event_roulette_desc").Wrapping().FillWidth(),
                runRouletteBtn = Kit.Button(theme.Confirm, "str_event_roulette_spin").Sized(480, 132).TextSize(52)
                    .AsTutorialTarget(TutorialIdent.EventGachaMachineClickBtn)).Sized(Kit.InnerWidth, DeskHeight))
            .Closable(out closeBtn);
    }
}
