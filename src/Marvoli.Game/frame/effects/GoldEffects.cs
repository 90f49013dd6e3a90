namespace Marvoli.Game;

/// <summary>A spray of coins.</summary>
public abstract class CoinFountainEffect : Effect
{
    protected CoinFountainEffect(Config.CurrencyID currency, int coins, float reach)
    {
        var sparkles = EffectKit.Sparkles(coins / 2, reach * 1.2f);
        sparkles.Spread = 90;
        this.With(sparkles, EffectKit.Fountain(Config.GetCurrencyImg(currency), coins, reach).Sized(reach / 2, 1));
    }
}

/// <summary>The claw's delivery, thrown up from the screen's edge. It plays all day, so it stays behind the views.</summary>
public abstract class DeliveryEffect : CoinFountainEffect
{
    protected DeliveryEffect(Config.CurrencyID currency) : base(currency, coins: 14, reach: 460) =>
        this.Sorted(0, SortingLayer.Page);
}

[EffectPath("Effect/GetGold", ui: true)]
public sealed class GetGoldEffect() : DeliveryEffect(Config.CurrencyID.Money);

[EffectPath("Effect/GetEventGold", ui: true)]
public sealed class GetEventGoldEffect() : DeliveryEffect(Config.CurrencyID.EventMoney);

[EffectPath("Effect/FacilityEarnGold", ui: false)]
public sealed class FacilityEarnGoldEffect() : CoinFountainEffect(Config.CurrencyID.Money, coins: 6, reach: 160);
