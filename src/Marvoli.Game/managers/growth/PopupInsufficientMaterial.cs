namespace Marvoli.Game;

/// <summary>Shows what a level-up lacks, and sells exactly that for gems.</summary>
[UIEventPath("Event/{0}/PopupInsufficientMaterial")]
[UIPath("UI/Popup/PopupInsufficientMaterial")]
public sealed partial class PopupInsufficientMaterial : HUDAniBase
{
    public PopupInsufficientMaterial() => (anitype, toptype, showUIAni) = (HUDType.OnlyTop, HUDType.OnlyTop, true);

    public void SetData(int managerIdx, int needCardCnt, int needMaterialCnt)
    {
        cardInventory.SetData(managerIdx);
        needCard.Active = needCardCnt > 0;
        needMaterial.Active = needMaterialCnt > 0;
        textNeedCardCnt.Text = $"x{needCardCnt}";
        textNeedMaterialCnt.Text = $"x{needMaterialCnt}";
        materialIcon.Sprite = ManagerKit.MaterialIcon();

        long price = ManagerPurchase.ShortfallPrice(managerIdx, needCardCnt, needMaterialCnt);
        bit.SetData((int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash, price);
        bit.LooksLocked = !Checkout.IsWithinReach(Config.CurrencyID.Cash, price);
        // A refused purchase leaves the popup open behind the answer that says why.
        bit.OnNextClick = () =>
        {
            if (ManagerPurchase.BuyShortfall(managerIdx, needCardCnt, needMaterialCnt))
                Hide();
        };
    }
}
