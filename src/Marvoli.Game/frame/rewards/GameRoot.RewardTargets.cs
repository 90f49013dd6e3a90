/*
 * Chooses where a flying reward lands by asking the view that shows that kind of reward for a
 * point. Where a view is missing, the next candidate is tried, and Vector2.Zero is the answer when
 * none is left. The order of the Item arms matters: an active fever bar claims its coin before the
 * index is compared with the shop's range.
 */
namespace Marvoli.Game;

public sealed partial class GameRoot
{
    /// <summary>
    /// Item 70000 flies to the shop, while 69999 goes to the boost position or the screen centre.
    /// </summary>
    private const int FirstShopItem = 70000;

    /// <summary>The screen point that a reward's icon flies to. Inside the shop, <paramref name="ispopup"/> is false.</summary>
    public Vector2 GetRewardEndPos(int rewardType, int rewardIdx, bool ispopup = false) => (Config.RewardType)rewardType switch
    {
        Config.RewardType.Currency =>
            UISystem.GetUI<HUD>()?.GetHUDWorldPos(rewardIdx) ?? UISystem.GetUI<SelectHUD>()?.GetHUDWorldPos(rewardIdx),
        Config.RewardType.Card or Config.RewardType.Manager => UISystem.GetUI<HUDBottom>()?.GetCardBtnPos(),
        Config.RewardType.Item when rewardIdx == Config.FeverCoinItemIdx
            && UISystem.GetUI<HUDLeft>() is { fever.Active: true } bar => bar.fever.ScreenPosition,
        Config.RewardType.Item when rewardIdx >= FirstShopItem =>
            (ispopup ? null : UISystem.GetUI<PopupShop>()?.GetUICardPos()) ?? UISystem.GetUI<HUDBottom>()?.GetShopBtnPos(),
        Config.RewardType.Item => ispopup ? UISystem.GetUI<HUDLeft>()?.GetBoostPos() : Screen.Center,
        Config.RewardType.StageClearDoll => UISystem.GetUI<HUD>()?.GetMenuPos(),
        _ => null,
    } ?? Vector2.Zero;
}
