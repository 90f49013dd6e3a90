namespace Marvoli.Game;

/// <summary>The tag on a claw's load: how full the claw is, and what the load is worth.</summary>
public sealed class InGameStoreMoney : Node
{
    private readonly Bar progress;
    private readonly Label text;
    private readonly Image productIcon;
    private readonly Image moneyIcon;

    public InGameStoreMoney(Color color) => this.Sized(190, 56).With(
        progress = Kit.Bar(color, 164, 40).Outlined().At(10, 0),
        text = Kit.Title("0", 27).Fill(new Insets(56, 0, 10, 0)),
        productIcon = Kit.Icon(ToyLook.Finished, 60).At(-68, 2),
        moneyIcon = Kit.Icon(FieldLook.Money, 54).At(-68, 0).Inactive());

    public void UpdateValue(float value, string valueText)
    {
        progress.Value = value;
        text.Text = valueText;
    }

    /// <summary>The load shows as toys on its way up, and as money on its way out.</summary>
    public void ChangeIcon(bool product)
    {
        productIcon.Active = product;
        moneyIcon.Active = !product;
    }
}
