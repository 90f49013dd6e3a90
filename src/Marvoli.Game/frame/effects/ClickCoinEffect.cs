namespace Marvoli.Game;

/// <summary>The coin and the amount that pop up for a tap on the coin button.</summary>
[EffectPath("Effect/ClickCoin", ui: true)]
public sealed class ClickCoinEffect : Effect
{
    private readonly Image coin = Kit.Icon(size: 84);
    private readonly Label text = Kit.Title(size: 50).Colored(Palette.Butter);

    public ClickCoinEffect()
    {
        // It is thrown anywhere on the screen, so it floats with the field's effects, beneath the widgets and the bars.
        (Layer, Order) = (SortingLayer.WorldUI, FieldOrder);
        Add(EffectKit.Sparkles(6, reach: 110));
        var pop = Add(new Column(-6, coin, text).Faded(0));
        Plays(new Clip(1)
            .Scale(pop, (0, 0.3), (0.25, 1, Ease.OutBack))
            .MoveY(pop, (0, 0), (1, 150, Ease.OutQuad))
            .Fade(pop, (0.65, 1), (1, 0))
            .ScaleX(coin, (0, 1), (0.2, 0.15), (0.4, 1)));
    }

    public void SetText(string value)
    {
        text.Text = value;

        // A tap value is thrown anywhere on the screen, but it should be readable in full.
        float margin = text.Width / 2 + Kit.Gap;
        Play(WorldPosition with { X = Math.Clamp(WorldPosition.X, margin, Screen.Width - margin) });
    }

    public override void Play(Vector2 worldPos)
    {
        coin.Sprite = Config.GetCurrencyImg(Sys.User.MoneyID);
        base.Play(worldPos);
    }
}
