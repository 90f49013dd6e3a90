namespace Marvoli.Driver;

/// <summary>Gathers manager cards: it opens packs with tickets and with spare gems, and looks over each batch of candidates.</summary>
internal sealed class Collecting(GameDriver game, Diary diary) : IChore
{
    /// <summary>Gems that are kept for a Unique candidate, or for a quest that asks for packs.</summary>
    private const int GemReserve = 150;

    /// <summary>A card is only hired while this many times its price is at hand, which leaves material for level-ups.</summary>
    private const int MaterialMargin = 3;

    private DateTime nextCandidates;

    public bool TryDo()
    {
        bool done = ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.shop) && (game.TryOpenTicketPack() || BuyPack());
        if (done)
            diary.NoteProgress();
        return done || Hire();
    }

    private static bool IsWorthHiring(ManagerBasicData candidate)
    {
        int idx = candidate.manager_idx;
        bool lacksCards = Roster.Owned(idx) is not { } owned
            || (!Roster.IsAtMaxLevel(idx) && owned.ManagerCount < Roster.UpgradeRow(idx, owned.ManagerLv)?.need_card_count);
        bool isCheap = ReviseSelectHire.HirePayType(candidate) != Config.CurrencyID.Material
            || Sys.Data.Material.Value >= MaterialMargin * candidate.hire_price;
        return lacksCards && isCheap && Roster.RecordOf(candidate.facility_idx) is not null;
    }

    private bool BuyPack()
    {
        var onSale = Tables.Get<ShopCardpack>().GetListByGameType().FindAll(pack => !pack.IsFree());
        var (cheapest, best) = (onSale.MinBy(pack => pack.gem_price)!, onSale.MaxBy(pack => pack.gem_price)!);
        bool questAsks = game.SlottedQuests.Exists(quest => quest.Kind is QuestKind.OpenPacks && !quest.IsComplete);
        int gems = Sys.User.Cash.Value;

        if (questAsks && gems >= cheapest.gem_price)
            game.BuyPack(cheapest.idx);
        else if (Sys.User.IsMainState && gems >= GemReserve + best.gem_price)
            game.BuyPack(best.idx);
        else
            return false;
        return true;
    }

    private bool Hire()
    {
        if (TimeSystem.GetCurTime() < nextCandidates || !Sys.User.IsMainState
            || !ProjectUtility.ContentsOpenCheck(Config.ContentsOpenType.hire))
            return false;

        nextCandidates = TimeSystem.GetCurTime().AddSeconds(Sys.Hiring.hire_cooltime);
        game.HireCandidates(IsWorthHiring);
        return true;
    }
}
