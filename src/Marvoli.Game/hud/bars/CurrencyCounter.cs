namespace Marvoli.Game;

/// <summary>A currency's icon and amount on a pill that leads to the shop.</summary>
public sealed class CurrencyCounter : Button
{
    private readonly Image icon;

    public CurrencyCounter(Config.CurrencyID currency, float width)
    {
        this.Sized(width, 84).OnClick(Kit.PlayClick).With(
            Kit.Plate(Palette.Paper, Box.Round).Fill(),
            icon = Kit.Icon(Config.GetCurrencyImg(currency), 78).Pin(Anchors.Left, 44),
            Kit.Candy(Palette.Go, Box.Round).As(out var more).Sized(38).Pin(Anchors.BottomLeft, 76, 16)
                .With(Kit.Icon("Icon_Plus", 26)),
            Amount = Kit.Text("", 42).TextAt(Anchors.Right).Fill(new Insets(98, 0, 28, 0)));
        (more.Lip, more.Gloss, more.OutlineWidth) = (0, 0, 4);
    }

    public Label Amount { get; }

    /// <summary>Sets the amount with a hop of the icon, for a currency that changes rarely enough to notice.</summary>
    public void Show(string amount)
    {
        if (Amount.Text.Length > 0)
            icon.Punch();
        Amount.Text = amount;
    }
}
