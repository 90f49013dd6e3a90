/*
 * Carries one reward from its start point to its counter and pays it on landing. Set fills in the
 * icon and texts, finds or books the grant, and queues the whole flight; Arrive is the last step
 * of that queue. The grant sits in the shared ledger meanwhile, so a save or mode change can pay
 * it before the icon lands.
 */
using System.Globalization;

namespace Marvoli.Game;

/// <summary>A reward's icon: it shows itself, flies to its counter, and is paid as it lands.</summary>
[AssetPath(Address)]
public sealed partial class GoodEffect : Node
{
    public const string Address = "UI/Component/GoodsEffect";

    private const float firstMoveTime = 0.5f;
    private const float firstEffectTime = 0.5f;
    private const float secondMoveTime = 1.3f;
    private const float CaptionTime = 1.5f;
    private const float LingerTime = 1;

    /// <summary>The grant, if it was booked before this icon existed.</summary>
    internal OwedGrant? Booked { get; set; }

    /// <summary>Owes the player a currency or an item. No other kind of reward is granted by its flight.</summary>
    internal static OwedGrant? Book(int goodsType, int goodsIdx, BigInteger goodsCnt) =>
        (Config.RewardType)goodsType is Config.RewardType.Currency or Config.RewardType.Item
            ? Sys.Owed.Owe(() => Sys.User.SetReward(goodsType, goodsIdx, goodsCnt))
            : null;

    public void Set(
        Vector2 worldStartPos, Vector2 worldMiddlePos, Vector2 worldEndPos, int goodsType, int goodsIdx, BigInteger goodsCnt,
        Action? OnEnd = null, float delay = 0, string viewText = "", bool isreward = true)
    {
        // A grant booked before the icon existed is reused, because booking again would owe the
        // same reward twice. With isreward false the flight is only for show and pays nothing.
        var grant = isreward ? Booked ?? Book(goodsType, goodsIdx, goodsCnt) : null;
        WorldPosition = worldStartPos;
        icon.Sprite = ProjectUtility.GetRewardIconImg(goodsType, goodsIdx);
        // A zero count leaves the label empty, but only for kinds that are written out in full.
        itemCnt.Text = RewardText.IsShortened(goodsType, goodsIdx) ? Utility.CalculateMoneyToString(goodsCnt)
            : goodsCnt.IsZero ? ""
            : goodsCnt.ToString(CultureInfo.InvariantCulture);
        titleText.Text = viewText;

        // Without delay or caption the icon lands after 0.5 + 0.5 + 1.3 = 2.3 seconds; a caption
        // holds it 1.5 seconds longer, so 3.8.
        var flight = this.Sequence()
            .Wait(delay)
            .Append(this.MoveToWorld(worldMiddlePos, firstMoveTime, Ease.InQuart))
            .Wait(firstEffectTime + (viewText.Length > 0 ? CaptionTime : 0))
            .Append(this.MoveToWorld(worldEndPos, secondMoveTime, Ease.InQuart).OnStart(() => animator.Play("Hide")));
        // A card also shrinks to nothing on its way. This scales the outer node, on top of what
        // "Hide" does to the prize inside it.
        if (goodsType == (int)Config.RewardType.Card)
            flight.Join(this.ScaleTo(0, secondMoveTime, Ease.InQuart));
        flight.Call(() => Arrive(grant, OnEnd));
    }

    /// <summary>
    /// Pays before calling onEnd, so the callback finds the reward already granted. If the ledger
    /// was settled during the flight, Pay does nothing and only the show remains.
    /// </summary>
    private void Arrive(OwedGrant? grant, Action? onEnd)
    {
        animator.Play("Hit");
        hitEffect.Play();
        grant?.Pay();
        SoundPlayer.Instance.PlaySound("collect");
        // The wait of one second outlasts the "Hit" clip of 0.45 seconds, so the node is not
        // destroyed in the middle of it.
        After(LingerTime, Destroy);
        onEnd?.Invoke();
    }
}
