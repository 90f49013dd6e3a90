/*
 * Draws one reward in a square cell whose parts scale with the size given to the constructor. Set
 * chooses between icon and card, writes the amount and puts the tick and padlock in their starting
 * state; Checked and UnLock then change those marks without setting the reward again.
 */
namespace Marvoli.Game;

/// <summary>A reward as a cell of a list: its icon or card, its amount, and a tick or a padlock.</summary>
public sealed class ItemReward : Node
{
    /// <summary>
    /// Divides the wanted height to get the card's scale: a cell of 160 gives 160 * 0.8 / 320 =
    /// 0.4.
    /// </summary>
    private const float CardHeight = 320;
    /// <summary>
    /// Keeps the amount readable in small cells: a size of 100 would give 21 and is raised to 30,
    /// while 160 gives 33.6.
    /// </summary>
    private const float SmallestAmount = 30;

    private readonly Image rewardIcon;
    private readonly ItemCard rewardCard;
    private readonly Label rewardText;
    private readonly Node checkObj;
    private readonly Node rockObj;
    private readonly Animator lockAnimator = new();

    public ItemReward(float size = 160, Color? ground = null)
    {
        // Held in a local because both the tree and the unlock clip need the same node.
        var padlock = Kit.Icon("Icon_Lock", size * 0.36f);
        this.Sized(size).With(
            new Box(ground ?? Palette.Paper, size * 0.18f).Inked(5).Fill(),
            rewardIcon = Kit.Icon(size: size * 0.64f).At(0, size * 0.07f),
            rewardCard = new ItemCard().Scaled(size * 0.8f / CardHeight).At(0, size * 0.02f).Inactive(),
            rewardText = Kit.Title("", Math.Max(size * 0.21f, SmallestAmount)).NoWiderThan(size * 0.92f).Dock(Anchors.Bottom, 0, size * 0.04f),
            checkObj = new Box(Palette.Night.WithAlpha(0.45f), size * 0.18f).Fill().With(Kit.Icon("Icon_Check", size * 0.6f))
                .Inactive(),
            rockObj = new Node(padlock).Pin(Anchors.TopRight, size * -0.1f, size * -0.1f).Having(lockAnimator).Inactive());

        // The padlock shakes until 0.28 seconds, then grows to 1.7 times its size while it fades
        // out by 0.6.
        lockAnimator.Add("Idle").Add("UnLock", new Clip(0.6f)
            .Rotate(padlock, (0, 0), (0.08, 18), (0.18, -18), (0.28, 0))
            .Scale(padlock, (0.28, 1), (0.6, 1.7, Ease.OutQuad))
            .Fade(padlock, (0.35, 1), (0.6, 0)));
    }

    public void Set(Config.RewardItemData reward, bool isCheck = false, bool isRock = false) =>
        Set(reward.rewardType, reward.rewardIdx, reward.rewardValue, isCheck, isRock);

    public void Set(int rewardType, int rewardIdx, BigInteger value, bool isCheck = false, bool isRock = false)
    {
        var type = (Config.RewardType)rewardType;
        // Only currencies and items have an icon here; any other type is drawn as a card, with the
        // reward index choosing which.
        rewardIcon.Active = type is Config.RewardType.Currency or Config.RewardType.Item;
        rewardCard.Active = !rewardIcon.Active;
        if (rewardIcon.Active)
            rewardIcon.Sprite = ProjectUtility.GetRewardIconImg(type, rewardIdx);
        else
            rewardCard.SetData(rewardIdx, false);

        rewardText.Text = RewardText.Count(rewardType, rewardIdx, value);
        rockObj.Active = isRock;
        // A cell can be set again after UnLock has played, so the animator is sent back to Idle
        // each time.
        lockAnimator.Play("Idle");
        Checked(isCheck);
    }

    /// <summary>
    /// Only plays the clip: the padlock's node stays active, merely faded out, until Set decides
    /// about it again.
    /// </summary>
    public void UnLock() => lockAnimator.Play("UnLock");

    public void Checked(bool isCheck) => checkObj.Active = isCheck;
}
