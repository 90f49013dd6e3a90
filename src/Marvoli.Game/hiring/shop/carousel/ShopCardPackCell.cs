namespace Marvoli.Game;

/// <summary>
/// A pack in the carousel. It moves while it stands in the middle, and shines while it can be opened without gems.
/// </summary>
public sealed class ShopCardPackCell : Node
{
    private readonly CardPack packSkeleton = new();
    private readonly PackOdds odds = new();
    private readonly Node shine = Kit.Rays(640).Inactive();
    private readonly Label message = Kit.Title("", 44);

    public ShopCardPackCell(Theme theme) => this.Sized(440, 680).With(
        shine,
        packSkeleton,
        message.Dock(Anchors.Bottom),
        GradInfoObj = Kit.Card(theme.Panel, odds).Inactive(),
        GradeInfobtn = Kit.IconButton(theme.Quiet, "Icon_Info").Dock(Anchors.TopRight).OnClick(CardGradeInfo));

    public Button GradeInfobtn { get; }
    public Node GradInfoObj { get; }

    /// <summary>The cell is the one in the middle.</summary>
    public bool big
    {
        get;
        set
        {
            field = value;
            packSkeleton.Animator.Speed = value ? 1 : 0;
            GradInfoObj.Active &= value;
        }
    }

    public void UpdateContent(ShopCard itemData)
    {
        if (itemData.GetCardData() is not { } pack)
            return;

        packSkeleton.Wear(pack.resource_prefeb);
        message.Saying(pack.name);
        odds.Show(pack);
        var isReady = pack.IsFree()
            ? Sys.Data.ShopData.ADRemainTimeProperty.Select(secondsLeft => secondsLeft <= 0)
            : Sys.Data.ObserveItemCount(pack.price_idx).Select(tickets => tickets > 0);
        Own(isReady.Subscribe(ready => shine.Active = ready));
    }

    private void CardGradeInfo() => GradInfoObj.Active = !GradInfoObj.Active;
}
