/*
 * Looks up the picture and name of a reward and launches the icon that delivers it.
 * PlayGoodsEffect works out the end points and calls GoodsGetEffect, which books the grant, asks
 * the asset store for a GoodEffect and sets it flying. Type and index together identify a reward:
 * the index is read against a different table or image set for each type. Lookups that find
 * nothing give a null sprite or go through NameOrEmpty.
 */
namespace Marvoli.Game;

public static partial class ProjectUtility
{
    // Reaching this stage rewards the toy that the player designed.
    private const int OwnToyStage = 2;

    public static Sprite? GetRewardIconImg(int type, int idx) => GetRewardIconImg((Config.RewardType)type, idx);

    /// <summary>
    /// The own-toy arm must stand before the general doll arm. It tests the current stage, not idx,
    /// so during stage 2 any doll reward shows the player's design.
    /// </summary>
    public static Sprite? GetRewardIconImg(Config.RewardType type, int idx) => type switch
    {
        Config.RewardType.Currency => Config.GetCurrencyImg(idx),
        Config.RewardType.Card or Config.RewardType.Manager => Config.GetDynamicImg("Dynamic_Icon_Card"),
        Config.RewardType.Item => GetItemImg(idx),
        Config.RewardType.StageClearDoll when Sys.StageIdx == OwnToyStage => OwnToyImg(),
        Config.RewardType.StageClearDoll => ToyLook.OfStage(idx),
        _ => null,
    };

    /// <summary>
    /// An unknown item, or one without an icon, gives null. Otherwise the dynamic images are tried
    /// first and the shop images serve as the fallback.
    /// </summary>
    public static Sprite? GetItemImg(int idx) => Tables.Get<Item>().GetData(idx)?.icon switch
    {
        null => null,
        var icon when Config.HasDynamicImg(icon) => Config.GetDynamicImg(icon),
        var icon => Config.GetDynamicShop(icon),
    };

    /// <summary>
    /// Card and doll rewards have no name here and take the null arm, although a card shares its
    /// picture with a manager.
    /// </summary>
    public static string GetRewardString(int type, int idx) => NameOrEmpty((Config.RewardType)type switch
    {
        Config.RewardType.Currency => Tables.Get<Currency>().GetData(idx)?.name,
        Config.RewardType.Manager => Tables.Get<ManagerBasic>().GetData(idx)?.name,
        Config.RewardType.Item => Tables.Get<Item>().GetData(idx)?.name,
        _ => null,
    });

    /// <summary>Flies a reward's icon from a screen point to its counter. A currency or item is granted when it lands.</summary>
    public static void PlayGoodsEffect(
        Vector2 startPos, int rewardType, int rewardIdx, BigInteger value, bool isCenterStart = true, Action? OnEnd = null,
        float delay = 0, string viewText = "", bool ispopup = false, bool reward = true)
    {
        var start = isCenterStart ? Screen.Center : startPos;
        var end = Sys.Root.GetRewardEndPos(rewardType, rewardIdx, ispopup);
        // Start and middle are the same point, so the first move of the flight keeps the icon in
        // place for its half second.
        GoodsGetEffect(start, start, end, rewardType, rewardIdx, value, OnEnd, delay, viewText, reward);
    }

    public static void GoodsGetEffect(
        Vector2 worldStartPos, Vector2 worldMiddlePos, Vector2 worldEndPos, int goodsType, int goodsIdx, BigInteger goodsCnt,
        Action? OnEnd = null, float delay = 0, string viewText = "", bool isreward = true)
    {
        // Owed from this moment, not from when the icon exists: the game may end in between.
        var grant = isreward ? GoodEffect.Book(goodsType, goodsIdx, goodsCnt) : null;

        // Booked has to be filled before Set runs, as Set would otherwise book a second grant.
        // OnEnd runs only when the flight lands, even if the grant is paid earlier.
        AssetStore.Current.Instantiate<GoodEffect>(GoodEffect.Address, Sys.UI.UIRootT, flight =>
        {
            flight.Booked = grant;
            flight.Set(
                worldStartPos, worldMiddlePos, worldEndPos, goodsType, goodsIdx, goodsCnt, OnEnd, delay, viewText, isreward);
        });
    }

    /// <summary>
    /// Not a pure lookup: when no design has been chosen, it stores the default one in the player's
    /// data and saves, so later calls find the same toy.
    /// </summary>
    public static Sprite? OwnToyImg()
    {
        if (string.IsNullOrEmpty(Sys.Data.SelectProductResult))
        {
            Sys.Data.SelectProductResult = ToySprites.DefaultDesign;
            Sys.User.Save(false);
        }
        return Config.GetSelectToyPartsImg(Sys.Data.SelectProductResult);
    }
}
