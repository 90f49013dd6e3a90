/*
 * Shows one entry of the saved hire list and sells it. The entry is kept in Sys.Data, not in this
 * node; assigning Entry stores it, saves the user and redraws the slot through Set.
 * InitHireManager assigns a new candidate and a purchase assigns the Bought mark, so a change made
 * to the list by other means needs its own call to Set.
 */
namespace Marvoli.Game;

/// <summary>One candidate for hire, and the button that buys their card.</summary>
public sealed partial class ReviseSelectHire : Node
{
    private readonly int Componentidx, SelectHireidx;

    public ReviseSelectHire(Theme theme, int componentidx, int selectidx)
    {
        (Componentidx, SelectHireidx) = (componentidx, selectidx);
        Build(theme);
        BuyCard_btn.OnClick(OnClickBuyCard);
    }

    /// <summary>Nobody in a slot that was never drawn, or that has been bought.</summary>
    public ManagerBasicData? Candidate => Roster.Row(Entry);

    private static bool IsOnTheHouse => Sys.Tutorial.IsActive(TutorialKey.Hiring);

    private List<int> SelectReviseHireidxList => Sys.Data.ReviseHierCardDatas.Rows[Componentidx];

    private int Entry
    {
        get => SelectReviseHireidxList[SelectHireidx];
        set
        {
            SelectReviseHireidxList[SelectHireidx] = value;
            Sys.User.Save();
            Set();
        }
    }

    public static Config.CurrencyID HirePayType(ManagerBasicData manager) =>
        manager.hire_type == (int)Config.CurrencyID.Material ? Config.CurrencyID.Material : Config.CurrencyID.Cash;

    /// <summary>
    /// The draw gives a position counted from 0 while grades count from 1, so position 2 becomes
    /// grade 3.
    /// </summary>
    public static int RandomGrade() => WeightedDraw.Draw(Sys.Hiring.GachaRatioList) + 1;

    public void Set()
    {
        BuyCheckObj.Active = Entry == ReviseHireCardData.Bought;
        BuyCard_btn.Active = CardInventory.Active = !BuyCheckObj.Active;
        UniqueParticle.Active = Candidate?.manage_grade == (int)Config.ManagerGrade.Unique;
        CardInventory.SetData(Entry);
        if (Candidate is not { } manager)
            return;

        BuyCurrency_text.Saying(SelectHireidx == 0 && IsOnTheHouse ? "str_free" : $"{manager.hire_price}");
        BuyCard_btn.SetIcon(Config.GetCurrencyImg(HirePayType(manager)));
        BuyCard_btn.Color = HirePayType(manager) == Config.CurrencyID.Cash ? theme.Premium : theme.Confirm;
    }

    public void InitHireManager()
    {
        Entry = ReviseHireSystem.DrawCandidate(RandomGrade());
        if (IsActive)
            anim.Play(DealtState);
    }

    private void OnClickBuyCard()
    {
        if (Candidate is not { manager_idx: var idx } manager)
            return;

        Sys.Plugins.AnalyticsProp.LogEvent("m_hire_manager", ("stage", Sys.Data.StageData.StageIdx),
            ("grade", manager.manage_grade));
        if (!IsOnTheHouse && !Checkout.TryPay(HirePayType(manager), manager.hire_price))
            return;

        // Ownership is asked before SetReward grants the card, so the answer describes the player
        // as they were before this purchase.
        if (!IsOnTheHouse && !Roster.IsOwned(idx))
            PopupNewManager.Open(idx);
        ProjectUtility.PlayGoodsEffect(Screen.Center, (int)Config.RewardType.Manager, idx, 1);
        Sys.User.SetReward(Config.RewardType.Manager, idx, 1);
        // This follows the grant, so the save made by the setter comes after both payment and
        // reward. Candidate is null from here on, and another click returns at the first check.
        Entry = ReviseHireCardData.Bought;
        anim.Play(HiredState);
    }
}
