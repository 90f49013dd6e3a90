/*
 * Presents a finished search and closes it out. SetData has to run first, because the other steps
 * reach the seat through the parent it stores. ShowOffer derives count and price from the seat's
 * isAdWatch flag, which Double sets before it redraws. Hiring takes the payment and grants the
 * cards; then, just like giving up, it logs the outcome and clears the record, and the parent
 * redraws from the cleared record.
 */
namespace Marvoli.Game;

/// <summary>
/// The manager whom a seat has found, to hire for material or to let go. An ad doubles the cards, and the price.
/// </summary>
public sealed class HireCardResult : Node
{
    public const int PricePerCard = 40;

    private readonly CardCell card = new();
    private readonly Label RewardNumberText = Kit.Title("", 60);
    private SelectHire ParentSelectHire = null!;

    public HireCardResult(Theme theme) => Add(new Row(48,
        card.With(RewardNumberText.At(90, -84)),
        new Column(14,
            Ad_btn = Kit.Button(theme.Ad, "str_reward_double").Sized(400, 104).OnClick(OnClickAd)
                .AsTutorialTarget(TutorialIdent.PopupHireDoubleBtn),
            Hire_btn = Kit.Button(theme.Confirm).Captioned("str_hud_hire").Sized(400, 124).OnClick(OnClickHire),
            GiveupManager_btn = Kit.Button(theme.Quiet, "str_hire_give_up").Sized(400, 104).OnClick(OnClickGiveUp))));

    public CandyButton Ad_btn { get; }
    public CandyButton Hire_btn { get; }
    public CandyButton GiveupManager_btn { get; }

    /// <summary>The price of the hire, in material.</summary>
    public int Coast { get; private set; }

    public int RewardCnt => Seat.isAdWatch ? 2 : 1;

    private Label CostText => Hire_btn.Label;

    private HireCardData Seat => ParentSelectHire.Seat;

    public bool SetData(int cardidx, SelectHire parent)
    {
        ParentSelectHire = parent;
        card.ShowStanding(cardidx);
        Ad_btn.SetIcon(Config.GetDynamicImg(Sys.Shop.VIP ? "Dynamic_Icon_VIP" : "Dynamic_Icon_Ads"));
        Hire_btn.SetIcon(ManagerKit.MaterialIcon());
        ShowOffer();
        // False when the roster has no row for the id; the card and the offer have been drawn by
        // then.
        return Roster.Row(cardidx) is not null;
    }

    private void ShowOffer(bool isFree = false)
    {
        // One card costs 40, and two after an ad cost 80. Coast is the sum that OnClickHire
        // charges, so the free case has to set it to 0 and not just change the caption.
        Coast = isFree ? 0 : PricePerCard * RewardCnt;
        CostText.Saying(isFree ? "str_free" : $"{Coast}");
        RewardNumberText.Text = $"x{RewardCnt}";
        Ad_btn.Active = !Seat.isAdWatch;
    }

    private void OnClickAd()
    {
        if (Sys.Tutorial.IsActive())
        {
            // The tutorial shows no ad and gives both cards free. That free price is held only in
            // Coast, while the doubled count comes from the saved flag.
            Double(isFree: true);
            return;
        }

        Sys.Plugins.ADProp.ShowRewardAD(KsMaxProp.AdRewardType.Hire, earned =>
        {
            if (earned)
                Double(isFree: false);
        });
    }

    private void Double(bool isFree)
    {
        Seat.isAdWatch = true;
        Sys.User.Save();
        ShowOffer(isFree);
    }

    private void OnClickHire()
    {
        if (!Checkout.TryPay(Sys.User.MaterialID, Coast))
            return;

        // Copied now because HireInit zeroes the seat, while FlyToCollection may run later, when
        // the popup closes.
        int manager = Seat.cardIdx, cards = RewardCnt;
        void FlyToCollection() => ProjectUtility.PlayGoodsEffect(Screen.Center, (int)Config.RewardType.Card, manager, cards);

        // Ownership has to be read before SetReward grants the manager, or a newcomer would pass
        // for one already owned.
        if (Roster.IsOwned(manager))
            FlyToCollection();
        else
            PopupNewManager.Open(manager, onClose: FlyToCollection);
        Sys.User.SetReward(Config.RewardType.Manager, manager, cards);
        // The log reads cardIdx and isAdWatch, so it has to come before HireInit resets them.
        LogResult();
        HireInit();
    }

    private void OnClickGiveUp()
    {
        LogResult();
        HireInit();
    }

    private void LogResult() => Sys.Plugins.AnalyticsProp.LogEvent(
        "m_hire_manager", ("stage", Sys.Data.StageData.StageIdx), ("grade", Roster.Row(Seat.cardIdx)?.manage_grade ?? 0),
        ("hire", 0), ("ads", Seat.isAdWatch ? 1 : 0));

    /// <summary>Empties the seat.</summary>
    private void HireInit()
    {
        (Seat.cardIdx, Seat.isAdWatch) = (0, false);
        // With cardIdx at 0 the parent's status becomes NONE, which hides this node and shows the
        // empty face.
        ParentSelectHire.SetRenewStatus();
        Sys.User.Save();
    }
}
