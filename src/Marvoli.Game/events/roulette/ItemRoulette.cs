/*
 * Shows one row of the wheel's table on either of two faces, which are both built once and
 * switched by Set. RouletteWheel keeps its fields and calls Set again whenever it is laid out,
 * with orders counted from 1.
 */
namespace Marvoli.Game;

/// <summary>One field of the wheel: a reward, or a multiplier once the challenge is on offer.</summary>
public sealed class ItemRoulette : Node
{
    private readonly ItemReward rewards = new(118, Color.White);
    private readonly Box challengeBg = Kit.Candy(Palette.Off, Box.Round).Sized(128);
    private readonly Label callengeValue = Kit.Title("", 48).NoWiderThan(112);

    public ItemRoulette() => this.With(rewards, challengeBg.With(callengeValue.At(0, 5)));

    public int rouletteOrder { get; private set; } = 1;

    public void Set(int order, bool bChallenge)
    {
        rouletteOrder = order;
        rewards.Active = !bChallenge;
        challengeBg.Active = bChallenge;

        var field = Tables.Get<EventGachaRandom>()[RouletteWheel.GroupOf(bChallenge), order];
        if (bChallenge)
        {
            // A value of 5 reads x5 and takes the colour of Card_Count_5.
            callengeValue.Text = $"x{field.reward_value}";
            challengeBg.Color = Roulette.ColorOf(field.reward_value);
        }
        else
        {
            rewards.Set(field.Reward);
        }
    }
}
