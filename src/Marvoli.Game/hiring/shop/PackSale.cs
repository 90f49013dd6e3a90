namespace Marvoli.Game;

/// <summary>Hands a pack of the shop over to the player.</summary>
public static class PackSale
{
    public const int BigPack = 10;

    public static bool IsFree(this ShopCardpackData pack) => pack.guarantee_manager_type < 0;

    /// <param name="pay">Runs in the step that grants the cards, so that no save can fall between the two.</param>
    public static void Open(ShopCardpackData pack, int cards, Action pay, Action? onClose = null) =>
        Sys.UI.OpenUI<PopupGacha>(
            popup =>
            {
                pay();
                Sys.Quests.AddActiveQuestValue(QuestKind.OpenPacks, cards);
                popup.Set(
                    PopupGacha.OpenType.Shop, (int)Config.RewardType.Card, pack.random_card_idx, cards, CardOpenType.AllFacility,
                    _isGoodEffect: false,
                    cards == BigPack ? pack.guarantee_grade : PackDraw.NoGuarantee, pack.guarantee_manager_type);
            },
            () =>
            {
                onClose?.Invoke();
                Sys.Badges.ChangeOnceNotification(NotificationCategory.HudBottomShopCardkPack, false);
            });
}
