/*
 * Runs the popup once the table is done with. ResultCard swaps the table for the list of managers,
 * and SetResultbtn chooses the buttons by open type, tutorial, stage and VIP. Collecting plays the
 * reward effect and closes, while doubling goes back through Set with isRetry, which draws and
 * grants again and keeps the earlier cards in the list.
 */
namespace Marvoli.Game;

// What the pack held, and the ways on from there: receive, double or buy again.
public sealed partial class PopupGacha
{
    private bool OffersDouble =>
        draw.CurrentOpenType != CardOpenType.AllFacility
        && !IsOnlyRecive
        && !Sys.Tutorial.IsActive()
        && Sys.Data.StageData.StageIdx != 1;

    private bool OffersRetry =>
        draw.CurrentOpenType == CardOpenType.AllFacility
        && (Config.CardType)draw.card_idx is not (Config.CardType.ADPack or Config.CardType.EventADPack)
        && !Sys.Tutorial.IsActive();

    private void ResultCard()
    {
        State = CardPackState.End;
        CardPositionobj.Active = false;
        resultobj.Active = true;
        // The button that buys again comes up where the one that led here was.
        DoubleClickGuard.Guard(resultobj);
        // A manager drawn three times takes one cell.
        CardResultparentTr.Show([.. ResultCardData.Distinct()], (cell, manager) => cell.SetData(manager.manager_idx));
        SetResultbtn();
        SoundPlayer.Instance.PlaySound("reward");
    }

    private void SetResultbtn()
    {
        VipReward_btn.Active = OffersDouble && Sys.Shop.VIP;
        AdReward_btn.Active = GoVip_btn.Active = OffersDouble && !Sys.Shop.VIP;
        // The VIP double takes the place of plain collecting, whereas the ad double is offered
        // beside it.
        BaseReward_btn.Active = !VipReward_btn.Active;

        ShopRetry.Active = OffersRetry;
        if (OffersRetry && Sys.UI.GetUI<PopupCardPackInfo>() is { } shop)
        {
            ShopRetry.SetIcon(shop.GetPaidIcon(out string price));
            ShopRetry.SetCnt(price);
        }
    }

    /// <summary>
    /// Called through the banner's OnRefreshVipCheck, so the buttons follow a change of VIP while
    /// the results are open.
    /// </summary>
    private void VipCheck() => SetResultbtn();

    private void AdwillShowup()
    {
        if (IsGoodEffect)
        {
            bool opensCollection = !IsOnlyRecive && !Sys.Tutorial.IsActive(TutorialKey.Managers);
            ProjectUtility.PlayGoodsEffect(
                Screen.Center, reward_type, draw.card_idx, draw.reward_value * (IsOnlyRecive ? 2 : 1),
                OnEnd: opensCollection ? () => Sys.UI.GetUI<HUDBottom>()?.UnlockInven() : null);
        }

        Hide();
    }

    private void AdReward()
    {
        // Set makes a new PackDraw for each opening, so this reference identifies the pack even if
        // a later one has the same settings.
        var offered = draw;
        Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Quest, earned =>
        {
            // A late answer must not double another pack.
            if (!earned || !IsOpen || !ReferenceEquals(offered, draw))
                return;

            // Cleared before VipReward, because Set reads it to decide whether FrontAdText is
            // shown.
            Sys.Quests.IsActiveAdFront = false;
            VipReward();
        });
    }

    private void VipReward() =>
        Set(OpenGachaType, reward_type, draw.card_idx, draw.reward_value, draw.CurrentOpenType, _isGoodEffect: true,
            isRetry: true);

    private void ShopRetryReward()
    {
        if (Sys.UI.GetUI<PopupCardPackInfo>() is { } shop && !(shop.IsPrevTen() ? shop.OnClickTen() : shop.OnClickOne()))
            Hide();
    }
}
