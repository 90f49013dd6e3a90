/*
 * Checks that packs, quest rewards and exchange offers lead to at least one existing manager, and
 * that tickets have a pack that takes them. Both passes rest on Matching, which searches the
 * manager table by grade and type. A pack gets there through the rows of its draw group, an
 * exchange offer through its own grade and card type.
 */
namespace Marvoli.Tests;

/// <summary>Card packs and the exchange never come up empty.</summary>
public sealed class PackRules : LintRules
{
    /// <summary>
    /// Matching reads type 0 as any type, while the exchange table writes 10 for that, so
    /// CheckExchange must turn 10 into 0 before it calls Matching.
    /// </summary>
    private const int AnyType = 0;
    private const int AnyExchangeType = 10;
    private const int MaterialExchange = 1;

    private static ShopCardpack Packs => Tables.Get<ShopCardpack>();
    private static RandomCard Draws => Tables.Get<RandomCard>();

    protected override void Check()
    {
        CheckPacks();
        CheckExchange();
    }

    private void CheckPacks()
    {
        // This rule and the next make the pack ids and the CardType values the same set, so a new
        // enum member needs a row as well.
        HasRows(Packs, Enum.GetValues<Config.CardType>().Cast<int>());
        Each(Packs, "the id is not a CardType", row => Enum.IsDefined((Config.CardType)row.idx));
        Each(Packs, "the draw group is unknown", row => Draws.DataList.Count == 0 || Draws.RowsOf(row.random_card_idx).Count > 0);
        Each(Packs, "a free pack draws from group 100001 or 1100001", row =>
            row.guarantee_manager_type >= 0
            || (Config.CardType)row.random_card_idx is Config.CardType.ADPack or Config.CardType.EventADPack);
        Each(Packs, "no manager has the guaranteed grade and type", row =>
            row.guarantee_manager_type < 0 || row.guarantee_grade <= 0
            || Matching(row.guarantee_grade, row.guarantee_manager_type).Any());
        Each(Draws, "no manager has this grade and type", row => row.ratio == 0 || Matching(row.grade, row.manage_type).Any());
        // Draws with a ratio of 0 are left out. For each other draw one matching manager with a
        // home on the stage is enough; the rest may live elsewhere.
        Each(Quests, "the pack can draw a grade and type of which no manager is at home on this stage", quest =>
            quest.reward_type != (int)Config.RewardType.Card
            || Draws.RowsOf(quest.reward_idx).Where(draw => draw.ratio > 0).All(draw =>
                Matching(draw.grade, draw.manage_type).Any(manager => FloorOf(quest.stage, manager.facility_idx) != null)));
        Each(Tables.Get<Item>(), "no pack takes this ticket", item =>
            !Config.IsTicket(item.idx) || Packs.DataList.Count == 0 || Packs.DataList.Any(pack => pack.price_idx == item.idx));
    }

    private void CheckExchange()
    {
        var offers = Tables.Get<ManagerExchange>();
        HasRows(offers, 101, 1101);
        Each(offers, "the material offers are exactly 101 and 1101", row =>
            (row.exchange_type == MaterialExchange) == (row.idx is 101 or 1101));
        Each(offers, "the ids 201 and 1201 are reserved", row => row.idx is not (201 or 1201));
        Each(offers, "need_point must be above 0", row => row.need_point > 0);
        // Material offers are let through because they are not tied to a grade and type.
        Each(offers, "no manager has this grade and type", row =>
            row.exchange_type == MaterialExchange
            || Matching(row.grade, row.card_type == AnyExchangeType ? AnyType : row.card_type).Any());
    }

    private static IEnumerable<ManagerBasicData> Matching(int grade, int type) =>
        Managers.DataList.Where(manager => manager.manage_grade == grade && (type == AnyType || manager.manage_type == type));
}
