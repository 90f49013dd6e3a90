namespace Marvoli.Game;

// Claiming a quest, and the interstitials that claims earn.
public sealed partial class QuestSystem
{
    private const int ClaimInterstitialIdx = 2;

    /// <summary>The quest whose reward is on the screen.</summary>
    private Quest? claiming;

    /// <summary>Interstitials are shown on the stages after this one.</summary>
    public int interstitial_appear_stage { get; set; }

    /// <summary>Every so many claims of a stage earn an interstitial. 0 means none.</summary>
    public int interstitial_reward_count { get; set; }

    /// <summary>An interstitial will follow the current claim, unless a rewarded ad takes its place.</summary>
    public bool IsActiveAdFront { get; set; }

    public bool IsClaiming => claiming is not null;

    private bool ShowsInterstitials => Sys.StageIdx > interstitial_appear_stage;

    public void Init()
    {
        interstitial_appear_stage = Define.Get("interstitial_appear_stage");
        interstitial_reward_count = Define.Get("interstitial_reward_count");
    }

    /// <summary>
    /// Presents the reward of a slotted, complete quest. The quest leaves its slot when the reward's popup closes.
    /// </summary>
    public void Claim(int order, Action? onClaimed = null)
    {
        if (IsClaiming || !IsActiveQuest(order) || Quest.Find(order) is not { IsComplete: true } quest)
            return;

        var reward = (Config.RewardType)quest.Row.reward_type;
        if (quest.Record.ReceviedReward || reward is < Config.RewardType.Currency or > Config.RewardType.Item)
            return;

        claiming = quest;
        MarkInterstitialIfDue();
        if (reward is Config.RewardType.Currency or Config.RewardType.Item)
            Sys.UI.OpenUI<PopupReward>(popup => PresentGoods(popup, quest.Row), Close);
        else
            Sys.UI.OpenUI<PopupGacha>(popup => PresentCards(popup, quest), Close);

        void Close() => CloseReward(quest, onClaimed);
    }

    /// <summary>Shows the interstitial that a claim has earned, if any.</summary>
    public void FrontAdCheck()
    {
        if (!ShowsInterstitials || !IsActiveAdFront)
            return;

        IsActiveAdFront = false;
        ProjectUtility.ShowInterstitial(ClaimInterstitialIdx);
    }

    private void CloseReward(Quest quest, Action? onClaimed)
    {
        claiming = null;
        MarkClaimed(quest.Record);
        onClaimed?.Invoke();
        FrontAdCheck();
    }

    // The observers of the flag still need the order, to find the slot.
    private static void MarkClaimed(QuestData record)
    {
        record.ReceviedProperty.Value = true;
        record.QuestOrder = NoQuest;
    }

    private void MarkInterstitialIfDue()
    {
        int claimNumber = Records.Count(record => record.QuestOrder == NoQuest) + 1;
        if (ShowsInterstitials && interstitial_reward_count != 0 && claimNumber % interstitial_reward_count == 0)
            IsActiveAdFront = true;
    }

    private static void PresentGoods(PopupReward popup, StageQuestData row) =>
        popup.Set(row.reward_type, row.reward_idx, row.reward_value, showProduction: true, showBonus: true);

    private static void PresentCards(PopupGacha popup, Quest quest)
    {
        var row = quest.Row;
        var draw = row.reward_type == (int)Config.RewardType.Card ? CardOpenType.UserFacility : CardOpenType.SelectCard;

        // The cards are granted before they are revealed, so the claim has to go into the same save.
        quest.Record.RewardPaid = true;
        popup.Set(PopupGacha.OpenType.Quest, row.reward_type, row.reward_idx, row.reward_value, draw, true);
    }

    // The game ended during a reveal: the cards are the player's, but the quest still stands in its slot.
    private static void FinishInterruptedClaims()
    {
        foreach (var record in Records.Where(record => record.ReceviedReward && record.QuestOrder != NoQuest))
        {
            EmptySlots(order => order == record.QuestOrder);
            MarkClaimed(record);
        }
    }
}
