/*
 * Plays the delivery and then hands over the pending results. Set dresses the pack and starts a
 * routine, which drives the truck in and ends in OnShow; that picks the reward popup by the kind
 * of the first result. Managers and material empty the record at different moments, each together
 * with its own grant. Closing either reward popup closes this one as well.
 */
using System.Collections;

namespace Marvoli.Game;

/// <summary>
/// The arrival of an exchange. It cannot be closed: it hands its results over, and leaves when they have been taken.
/// </summary>
[UIPath("UI/Popup/PopupManagerExchangeGet")]
public sealed partial class PopupManagerExchangeGet : UIBase
{
    private const float StartDelay = 1;
    private const float CardPackMoveTime = 1;
    private const float PopupGachaRewardTime = 2;

    private const string MaterialSkinName = "CardPack_Button";
    private const string RareCardPackSkinName = CardPack.RareSkin;
    private const string UniqueCardPackSkinName = "CardPack_Unique";

    private string CurrentCardPackName = "";
    private Routine? arrival;

    public PopupManagerExchangeGet() => DontCloseInteraction = true;

    public void Set()
    {
        // One offer yields either material or managers of a single grade, so the first result
        // speaks for them all. With no results it is 0.
        int first = ExchangeSysytem.Results.FirstOrDefault();
        bool isUnique = Roster.Row(first)?.manage_grade == (int)Config.ManagerGrade.Unique;
        CurrentCardPackName = isUnique ? UniqueCardPackSkinName : RareCardPackSkinName;
        SelectCardPack.Wear(ExchangeSysytem.IsMaterial(first) ? MaterialSkinName : CurrentCardPackName);
        SelectCardPack.Animator.Play(CardPack.IdleState);
        CardPackTr.Position = CardPackTr.Position with { X = CardMoveCurrentPos };
        // A second call to Set must not leave two routines running, or both would reach the
        // handover.
        arrival?.Stop();
        arrival = StartRoutine(ActionCardPack());
    }

    private IEnumerator ActionCardPack()
    {
        yield return Wait.Seconds(StartDelay);
        CardPackTr.MoveTo(CardPackTr.Position with { X = CardPackMoveX }, CardPackMoveTime, Ease.InQuart).OnComplete(OnParked);
        SelectCardPack.Animator.Play(CardPack.GetState);
        SoundPlayer.Instance.PlaySound("whoosh");
        // Counted from the start of the drive, so the truck, which needs 1 second, stands for
        // another before the handover, 3 seconds after Set.
        yield return Wait.Seconds(PopupGachaRewardTime);
        OnShow();
    }

    private void OnShow()
    {
        var results = ExchangeSysytem.Results;
        if (results.Count == 0)
            Hide();
        else if (ExchangeSysytem.IsMaterial(results[0]))
            HandOverMaterial(results[0], results.Count);
        else
            HandOverCards(results);
    }

    /// <summary>
    /// The record stays filled until the reward popup closes. An offer worth 200 that was exchanged
    /// 3 times pays 600.
    /// </summary>
    private void HandOverMaterial(int offerIdx, int count)
    {
        var currency =
            offerIdx == ExchangeSysytem.MaterialExchangeidx ? Config.CurrencyID.Material : Config.CurrencyID.EventMaterial;
        Sys.UI.OpenUI<PopupReward>(
            popup => popup.Set((int)Config.RewardType.Currency, (int)currency, ExchangeSysytem.MaterialOf(offerIdx, count)),
            OnClose: Close);
    }

    // The pack popup grants as it is filled, so the record cannot wait for it to close.
    private void HandOverCards(List<int> managers) => Sys.UI.OpenUI<PopupGacha>(
        popup =>
        {
            popup.Set(
                PopupGacha.OpenType.Exchange, (int)Config.RewardType.Card, managers[0], managers.Count, CardOpenType.SelectCards,
                _isGoodEffect: false, SelectCardSkin: CurrentCardPackName, selectcards: managers);
            // Results built a new list, so clearing the record leaves the managers given to the
            // pack untouched.
            ExchangeSysytem.EmptyRecord();
        },
        OnClose: Close);

    /// <summary>The reward popup pays as it closes, in the same step as this.</summary>
    private void Close()
    {
        // After a card handover the record is already empty, and this only writes the empty slots
        // again.
        ExchangeSysytem.EmptyRecord();
        Hide();
    }
}
