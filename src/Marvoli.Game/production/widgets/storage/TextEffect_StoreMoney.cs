/*
 * Shows a payout as an icon and two amounts that pop, rise and fade. Set fills in the texts and
 * plays the clip, so one instance can serve many payouts. The row starts transparent and ends
 * transparent, and needs no hiding in between.
 */
namespace Marvoli.Game;

/// <summary>The amount that pops up and floats away when the claw or the roulette machine pays.</summary>
public sealed class TextEffect_StoreMoney : Node
{
    private const string PopState = "Component_GetPointEffect";

    private readonly Label originMoney;
    private readonly Label addMoney;
    private readonly Animator ani;

    public TextEffect_StoreMoney(bool isRoulette = false)
    {
        var line = Add(new Row(8,
            Kit.Icon(Config.GetDynamicImg(IconName(isRoulette)), 68),
            originMoney = Kit.Title("", 54).Colored(Palette.Gold),
            addMoney = Kit.Title("", 40).Colored(Palette.Go)).Faded(0));

        // The row reaches full size at 0.22 seconds, climbs 110 over the whole clip and fades from
        // 0.75 on.
        ani = AddComponent(new Animator()
            .Add("Idle")
            .Add(PopState, new Clip(1.1f)
                .Scale(line, (0, 0.5), (0.22, 1, Ease.OutBack))
                .MoveY(line, (0, 0), (1.1, 110, Ease.OutQuad))
                .Fade(line, (0.75, 1), (1.1, 0)), next: "Idle"));
    }

    public void Set(string origin, string additive)
    {
        originMoney.Text = origin;
        addMoney.Text = additive;
        ani.Play(PopState);
    }

    /// <summary>
    /// The main stage is tested first, so isRoulette changes the icon only outside it.
    /// </summary>
    private static string IconName(bool isRoulette) =>
        Sys.InMain ? "Dynamic_Icon_BuffValueUp"
        : isRoulette ? "Dynamic_Icon_GachaCoin_Buff"
        : "Dynamic_Icon_BuffValueUp2";
}
