/*
 * Checks the manager table against the level, buff, facility and automation tables and against the
 * manager drawings, and reports the rows and files that break a rule. Check runs four passes: ids,
 * types, grades and levels; the groups inside the SVG files; the ownership of Buff rows; and the
 * automation lists of floors and events. BuffsOf and SynergiesOf turn a row into pairs of column
 * and buff, so that a finding can name the column at fault. The passes hand nothing to each other,
 * so none depends on an earlier one.
 */
using System.Xml.Linq;

namespace Marvoli.Tests;

/// <summary>Managers, their buffs and levels, and what automation may ask of them.</summary>
public sealed class ManagerRules : LintRules
{
    private const string Atlas = "manager";
    /// <summary>
    /// Ids up to and including 9999 count as hireable. The roulette ids lie above that, which keeps
    /// them out of the rule for types 1 to 3.
    /// </summary>
    private const int LastHireable = 9999;
    private const int ShownEverywhere = 2;
    private const int RouletteType = (int)Config.ManagerType.EventGacha;

    private static readonly int[] RouletteManagers = [100001, 100002, 100003];
    private static readonly int[] BoostTokens = [60001, 60002, 60003, 60004];

    /// <summary>
    /// One entry for each seat: SeatsOn counts the entries whose stage has been reached, so a
    /// further seat needs an entry here, or lists that use it are reported as needing too many
    /// managers.
    /// </summary>
    private static readonly Config.ContentsOpenType[] SeatUnlocks =
    [
        Config.ContentsOpenType.manager,
        Config.ContentsOpenType.manager_equip_slot2,
        Config.ContentsOpenType.manager_equip_slot3,
    ];

    protected override void Check()
    {
        CheckManagers();
        CheckDrawings();
        CheckBuffs();
        CheckAutomation();
    }

    private void CheckManagers()
    {
        var hireable = Managers.DataList.Where(row => row.manager_idx <= LastHireable).ToList();
        Each(Managers, "the id is one that the exchange reserves", row => row.manager_idx is > 1 and not (101 or 1101 or 99999));
        Each(Managers, "a manager that can be hired has show_type 2 and a type of 1 to 3", row =>
            !hireable.Contains(row) || row is { show_type: ShownEverywhere, manage_type: >= 1 and <= 3 });
        Whole(Managers, "every grade must be for hire",
            Enum.GetValues<Config.ManagerGrade>().All(grade => hireable.Exists(row => row.manage_grade == (int)grade)));
        HasRows(Managers, RouletteManagers);
        // Comparing two booleans checks both directions: a roulette id with another type fails,
        // and so does the roulette type on any other id.
        Each(Managers, "type 4 is for the managers 100001 to 100003", row =>
            RouletteManagers.Contains(row.manager_idx) == (row.manage_type == RouletteType));
        // An unknown facility gives null, which equals no type, so one comparison catches both a
        // missing home and a wrong one.
        Each(Managers, "the home facility is unknown or seats another type", row =>
            Facilities.GetData(row.facility_idx)?.manage_type == row.manage_type);
        Each(Managers, "point must be above 0", row => row.point > 0);
        // The key joins type and grade into one number: type 2 of grade 3 with max_level 5 needs
        // the rows (302, 1) to (302, 5).
        Each(Managers, "ManagerUpgrade must cover levels 1..max_level", row =>
            Enumerable.Range(1, row.max_level)
                .All(level => Has(ManagerLevels, (row.manage_type + 100 * row.manage_grade, level))));
        Each(ManagerLevels, "need_card_count must be at least 1", row => row.need_card_count >= 1);
    }

    /// <summary>Every drawing has the groups that the clips move, or a part of the robot stands still.</summary>
    private void CheckDrawings()
    {
        // The last segment of ingame_prefab_path gives the file name. A manager whose drawing is
        // absent is not reported here; ReferenceRules looks the same name up as a sprite.
        var drawings = Managers.DataList.Select(row => $"{Path.GetFileName(row.ingame_prefab_path)}.svg").ToHashSet();
        string all = string.Join(", ", ManagerFigure.Parts);
        foreach (string file in Content.List($"art/{Atlas}").Where(file => drawings.Contains(Path.GetFileName(file))))
        {
            // Only direct children of the root count, so a group nested in another does not
            // satisfy the rule. LocalName leaves the XML namespace out of the comparison, and a
            // group without an id adds a null that matches no part.
            var groups = XDocument.Parse(Content.ReadText(file)!).Root!.Elements()
                .Where(element => element.Name.LocalName == "g")
                .Select(element => element.Attribute("id")?.Value)
                .ToHashSet();
            foreach (string part in ManagerFigure.Parts.Where(part => !groups.Contains(part)))
                Report(file, $"there is no top-level group {part}; every manager's drawing has all of {all}");
        }
    }

    private void CheckBuffs()
    {
        // Holds one entry for each use, not for each user, so a manager that names the same buff
        // in both columns appears twice. Managers and facilities go into one lookup because they
        // can clash with each other too.
        var uses = Managers.DataList.SelectMany(row => BuffsOf(row).Select(use => (use.Buff, User: $"manager {row.manager_idx}")))
            .Concat(Facilities.DataList.SelectMany(row =>
                SynergiesOf(row).Select(use => (use.Buff, User: $"facility {row.idx}"))))
            .ToLookup(use => use.Buff, use => use.User);

        // Gives at most one finding for each use: a missing row comes first, then sharing with
        // others, then double use by the same user. If a manager and a facility both name Buff 12,
        // each gets a finding that names the other.
        void HasOwnRow(RowOrigin origin, (string Column, int Buff) use, string user)
        {
            string place = At(origin, use.Column);
            if (!Has(Buffs, use.Buff))
                Report(place, $"there is no Buff row {use.Buff}");
            else if (uses[use.Buff].Where(other => other != user).Distinct().ToList() is [_, ..] others)
                Report(place, $"Buff {use.Buff} is also used by {string.Join(" and ", others)}; each needs a row of its own");
            else if (uses[use.Buff].Count() > 1)
                Report(place, $"Buff {use.Buff} is used twice by {user}; each needs a row of its own");
        }

        foreach (var row in Managers.DataList)
        {
            foreach (var use in BuffsOf(row))
                HasOwnRow(Managers.OriginOf(row), use, $"manager {row.manager_idx}");
        }
        foreach (var row in Facilities.DataList)
        {
            foreach (var use in SynergiesOf(row))
                HasOwnRow(Facilities.OriginOf(row), use, $"facility {row.idx}");
        }

        // A manager whose buff row is missing passes, because HasOwnRow has already reported it.
        Each(Managers, "type 1 uses buff_type 4; types 2 to 4 use buff_type 2 and target_type 2", row =>
            Buffs.GetData(row.buff_idx) is not { } buff
            || (row.manage_type == 1 ? buff.buff_type == 4 : buff is { buff_type: 2, target_type: 2 }));

        // A synergy is the one kind of buff that names its facility itself.
        foreach (var row in Buffs.DataList.Where(row => row.buff_type == (int)BuffSystem.BuffType.FacilitySynergy))
        {
            var origin = Buffs.OriginOf(row);
            if (row.target_type != (int)BuffSystem.BuffTarget.FacilityObjectValue)
                Report(At(origin, nameof(row.target_type)), "a synergy needs target_type 1, or it does nothing");
            // With an empty facility table the lookup is skipped, as it would otherwise report
            // each synergy.
            if (Facilities.DataList.Count > 0 && !Has(Facilities, row.target_idx))
                Report(At(origin, nameof(row.target_idx)), $"there is no facility {row.target_idx} for this synergy");
        }

        HasRows(Buffs, BoostTokens);
        // Each token is compared with the row one id below: 60003 must have a higher value than
        // 60002. Where there is no such row the value counts as 0, so the boost only has to be
        // positive.
        Each(Buffs, "a boost has type 3, target type 2, target -1 and a multiple of 1000 above the weaker token's", row =>
            !BoostTokens.Contains(row.buff_idx)
            || (row is { buff_type: 3, target_type: 2, target_idx: None } && row.buff_value % 1000 == 0
                && row.buff_value > (Buffs.GetData(row.buff_idx - 1)?.buff_value ?? 0)));
    }

    /// <summary>The Buff rows that a manager names: an effect, and a home skill unless that is 0 or less.</summary>
    private static IEnumerable<(string Column, int Buff)> BuffsOf(ManagerBasicData row) =>
        new[] { (nameof(row.buff_idx), row.buff_idx), (nameof(row.skill_buff_idx), row.skill_buff_idx) }
            .Where(use => use.Item1 == nameof(row.buff_idx) || use.Item2 > 0);

    /// <summary>The synergy rows that a facility names, for two and for three managers at home, where it has them.</summary>
    private static IEnumerable<(string Column, int Buff)> SynergiesOf(FacilityBasicData row) =>
        new[] { (nameof(row.synergy_buff_idx_2count), row.synergy_buff_idx_2count),
            (nameof(row.synergy_buff_idx_3count), row.synergy_buff_idx_3count) }.Where(use => use.Item2 > 0);

    private void CheckAutomation()
    {
        const string Rule =
            "automation lists have equal length, highest level first, and need no more managers than there are seats";
        var eventRules = Tables.Get<EventAuto>();

        Each(Floors, Rule, row => IsSound(row.auto_manager_lv, row.auto_manager_count, SeatsOn(row.stage)));
        Each(eventRules, Rule, row => IsSound(row.auto_manager_lv, row.auto_manager_count, FacilityData.SeatCount));
        Each(Tables.Get<EventGacha>(), Rule, row => IsSound(row.auto_manager_lv, row.auto_manager_count, FacilityData.SeatCount));
        // The top level of an event stage must itself be a key of the table; lying between two
        // listed levels is not enough.
        Whole(eventRules, "levels must rise and include the top level of every event stage",
            Rises(eventRules.DataList.Select(row => row.level))
            && Stages.DataList.Where(row => IsEventStage(row.stage)).All(row => Has(eventRules, TopLevel(row.stage))));
    }

    /// <summary>
    /// Lengths are compared first, because Zip would silently drop the tail of the longer list.
    /// Equal neighbouring levels pass, and entries with a level of 0 or less take no seats: levels
    /// 20, 10, 0 with counts 2, 1, 3 need three seats.
    /// </summary>
    private static bool IsSound(IReadOnlyList<int> levels, IReadOnlyList<int> counts, int seats) =>
        levels.Count == counts.Count && levels.SequenceEqual(levels.OrderDescending())
        && levels.Zip(counts).Where(condition => condition.First > 0).Sum(condition => condition.Second) <= seats;

    /// <summary>
    /// A seat without an unlock stage counts as open from the start. With unlocks at stages 2, 5
    /// and 9, stage 5 has two seats.
    /// </summary>
    private static int SeatsOn(int stage) =>
        SeatUnlocks.Count(seat => (UnlockStage(seat) ?? 0) <= stage);
}
