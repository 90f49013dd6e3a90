/*
 * Draws one reward cell of a package card. ShopComponentPackage passes in the reward's type, id,
 * amount and sprites, and Set looks up the name and picks between a plain icon and a scaled-down
 * manager card.
 */
namespace Marvoli.Game;

/// <summary>One reward on a package's card: its picture or its manager's card, its amount and its name.</summary>
public sealed class PackageFrame : Node
{
    private readonly Image CardBg;
    private readonly Image Reward_Value;
    private readonly Node ItemRoot;
    private readonly ItemCard CardRoot;
    private readonly Label Price;
    private readonly Label PackageName;

    public PackageFrame() => this.Sized(146, 216).With(
        CardBg = new Image().Fill(),
        ItemRoot = new Node(Reward_Value = Kit.Icon(size: 124)).At(0, 34),
        CardRoot = new ItemCard().Scaled(0.42f).At(0, 28),
        Price = Kit.Title("", 38).Sized(130, 0).At(0, -36),
        PackageName = Kit.Text(size: 21).Wrapping().Sized(130, 44).Pin(Anchors.Bottom, 0, 26));

    public int rewardType { get; private set; }
    public int rewardidx { get; private set; }

    public void Set(int type, int idx, Sprite? _bg, int _price, Sprite? _reward)
    {
        (rewardType, rewardidx) = (type, idx);
        CardBg.Sprite = _bg;
        Price.Text = $"{_price}";
        PackageName.Text = ProjectUtility.GetRewardString(type, idx);

        // Exactly one of the two roots shows, so a cell reused for another kind of reward hides
        // the earlier look. A manager ignores the given reward sprite, and an id without a roster
        // row leaves the card's data untouched.
        CardRoot.Active = type == (int)Config.RewardType.Manager;
        ItemRoot.Active = !CardRoot.Active;
        if (ItemRoot.Active)
            Reward_Value.Sprite = _reward;
        else if (Roster.Row(idx) is not null)
            CardRoot.SetData(idx, false);
    }
}
