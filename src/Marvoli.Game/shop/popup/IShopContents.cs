namespace Marvoli.Game;

/// <summary>The panel of one tab of the shop: a scrolling shelf.</summary>
public abstract class IShopContents : Node
{
    protected IShopContents(Theme theme)
    {
        Shelf = Kit.Column().Padded(new Insets(18, 28));
        scroll = new ScrollView(Axis.Y, Shelf);
        this.Fill().With(new Box(theme.Well, 36).Fill(), scroll.Fill(new Insets(0, Kit.Line)));
    }

    protected ScrollView scroll { get; }

    /// <summary>Where the offers go.</summary>
    protected Column Shelf { get; }

    /// <summary>Fills the panel, each time its tab is chosen.</summary>
    public virtual void Init()
    {
    }
}
