/*
 * Prepares the game and the fixed cast that the manager tests calculate with. Start brings up a
 * built stage and only then replaces the manager, buff and upgrade tables, so expected values
 * follow from the numbers here. Afterwards a test adds managers with Own, reads a machine with
 * Record and sets automation conditions with Demand; these work on the game's shared state through
 * Sys, Roster and Tables.
 */
namespace Marvoli.Tests;

/// <summary>A built stage with three open seats, under a small cast whose numbers no rebalancing touches.</summary>
public abstract class ManagerTest : IDisposable
{
    protected const int Stage = 8;
    protected const int Stuffer = 1000, DyeBooth = 1001, Tailor = 1003;

    // Dyers are at home in the dye booth and worth x2, x3 and x5 at level 1. The tailor is worth x8.
    protected const int Dyer = 11, RareDyer = 12, UniqueDyer = 13, HomeTailor = 14, EventOnly = 15;
    protected const int Haggler = 21, Croupier = 31, RareCroupier = 32;
    protected const int MaxLevel = 12, LevelCost = 100, LevelCards = 3, CardGems = 5, BuyNowGems = 50;
    protected const int Nobody = FacilityData.EmptySeat;

    /// <summary>
    /// Keep the two buff rows of a manager apart: Dyer has 111 for the effect and 211 for the
    /// skill.
    /// </summary>
    private const int EffectBase = 100, SkillBase = 200;

    protected GameDriver Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Not called by the constructor, so a derived test can start the game in another way.
    /// </summary>
    protected void Start()
    {
        Game.StartOnStage(Stage, built: true);
        SetCast();
        RulesBench.SetConstants(("button_gem_price", 2));
    }

    protected static ManagerData Own(int manager, int level = 1, int cards = 0)
    {
        var owned = new ManagerData(manager, cards, level, default);
        Sys.Data.ManagerData.Add(owned);
        return owned;
    }

    protected static FacilityData Record(int facility) => Roster.RecordOf(facility)!;

    /// <summary>Gives every floor the same automation conditions.</summary>
    protected static void Demand(int[] levels, int[] counts)
    {
        var floors = Tables.Get<FacilityStage>();
        // Entry i asks for counts[i] managers of at least levels[i]; the rows are copied, not
        // changed in place.
        floors.SetRows([.. floors.DataList.Select(row => row with { auto_manager_lv = levels, auto_manager_count = counts })]);
    }

    private static void SetCast()
    {
        (int Idx, int Home, int Type, int Grade, int Effect)[] cast =
        [
            (Dyer, DyeBooth, 2, 1, 2000), (RareDyer, DyeBooth, 2, 2, 3000), (UniqueDyer, DyeBooth, 2, 3, 5000),
            (HomeTailor, Tailor, 2, 2, 8000), (EventOnly, DyeBooth, 2, 1, 2000), (Haggler, Stuffer, 1, 1, 100),
            (Croupier, Config.RouletteIdx, 4, 1, 2000), (RareCroupier, Config.RouletteIdx, 4, 2, 3000),
        ];

        // Completed as a list before SetRows runs, because each new row copies the table's present
        // first row.
        Tables.Get<ManagerBasic>().SetRows(cast.Select(manager => Tables.Get<ManagerBasic>().DataList[0] with
        {
            manager_idx = manager.Idx,
            facility_idx = manager.Home,
            manage_type = manager.Type,
            manage_grade = manager.Grade,
            buff_idx = EffectBase + manager.Idx,
            skill_buff_idx = manager.Type == 2 ? SkillBase + manager.Idx : -1,
            max_level = MaxLevel,
            gem_price = CardGems,
            buy_now_gem_price = BuyNowGems,
            show_type = manager.Idx == EventOnly ? 1 : 2,
        }).ToList());

        // The templates are read before SetRows replaces the table. The booth keeps its own
        // synergy indexes, which get x2 for two managers and x3 for three.
        var booth = Tables.Get<FacilityBasic>()[DyeBooth];
        var value = Tables.Get<Buff>()[booth.synergy_buff_idx_2count] with { buff_type = 2, target_type = 2, target_idx = -1 };
        var synergy = value with { buff_type = 1, target_type = 1, target_idx = DyeBooth };
        Tables.Get<Buff>().SetRows(
        [
            .. cast.Select(manager => value with
            {
                buff_idx = EffectBase + manager.Idx, buff_type = manager.Type == 1 ? 4 : 2, buff_value = manager.Effect,
            }),
            .. cast.Select(manager => value with { buff_idx = SkillBase + manager.Idx, buff_value = 2500 }),
            synergy with { buff_idx = booth.synergy_buff_idx_2count, buff_value = 2000 },
            synergy with { buff_idx = booth.synergy_buff_idx_3count, buff_value = 3000 },
        ]);

        // Distinct is needed because Dyer and EventOnly share type 2 and grade 1.
        Tables.Get<ManagerUpgrade>().SetRows(
            from kind in cast.Select(manager => (manager.Type, manager.Grade)).Distinct()
            from level in Enumerable.Range(1, MaxLevel)
            select new ManagerUpgradeData
            {
                // Type and grade form one key, so type 2 of grade 3 is 302. For type 2 the bonus
                // is a factor in thousandths, 1000 at level 1 and 1500 at level 2; for the others
                // it is added and starts at 0.
                grade = kind.Type + kind.Grade * 100,
                level = level,
                bonus_value = kind.Type == 2 ? 500 + 500 * level : 50 * (level - 1),
                upgrade_cost = LevelCost,
                need_card_count = LevelCards,
            });
    }
}
