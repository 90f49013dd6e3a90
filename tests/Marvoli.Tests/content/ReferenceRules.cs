/*
 * Goes through the tables row by row and reports names and ids that lead nowhere. CheckTexts,
 * CheckSprites and CheckRewards pass a table and a function that picks the references out of a
 * row. Texts, Sprites and Rewards add the test for existence and the word for the message, and all
 * of them end in References, where the findings are made. A new column is covered by adding it to
 * the function for its table.
 */
namespace Marvoli.Tests;

/// <summary>Every text, sprite and reward that a table names exists.</summary>
public sealed class ReferenceRules : LintRules
{
    protected override void Check()
    {
        CheckTexts();
        CheckSprites();
        CheckRewards();
    }

    private void CheckTexts()
    {
        Texts(Facilities, row => [row.name, row.desc, row.name_slot1, row.name_slot2, row.desc_slot]);
        Texts(Buffs, row => [row.buff_name]);
        Texts(Managers, row => [row.name]);
        Texts(Tables.Get<QuestType>(), row => [row.title, row.desc]);
        Texts(Tables.Get<SlotDialogue>(), row => [.. row.slot1, .. row.slot2, .. row.slot3]);
        Texts(Tables.Get<World>(), row => [row.name]);
        Texts(Tables.Get<Currency>(), row => [row.name]);
        Texts(Tables.Get<Item>(), row => [row.name]);
        Texts(Tables.Get<LocalPush>(), row => [row.title, row.desc]);
        Texts(Tables.Get<ShopCardpack>(), row => [row.name]);
        Texts(Tables.Get<ShopCurrency>(), row => [row.name]);
        Texts(Tables.Get<ShopPackage>(), row => [row.name]);
        Texts(Tables.Get<ManagerExchange>(), row => [row.desc]);
        Texts(Tables.Get<EventDate>(), row => [row.name]);
    }

    // Columns named for a sprite are checked by ColumnRules; these name theirs another way.
    private void CheckSprites()
    {
        // This goes straight to References because toys are found through ToySprites instead of an
        // atlas, and because a floor may leave the name empty.
        References(Floors, row => new[] { row.resource_doll }, "toy", name => name == "" || ToySprites.Find(name) != null);
        Sprites(Managers, "manager", row => [Path.GetFileName(row.ingame_prefab_path)]);
    }

    private void CheckRewards()
    {
        // Collected before the reward checks, so that rows of these wheels can return an empty
        // array below and have their reward columns ignored.
        var challengeWheels = Tables.Get<EventGacha>().DataList.Select(row => row.random_idx_challange).ToHashSet();
        Rewards(Stages, row => IsMainStage(row.stage) ? [(row.clear_reward_type, row.clear_reward_idx)] : []);
        Rewards(Quests, row => [(row.reward_type, row.reward_idx)]);
        // Zip stops at the shorter list, so surplus entries are not looked up here; ShopRules
        // reports lists of unequal length.
        Rewards(Tables.Get<PackageGroup>(), row => [.. row.reward_type.Zip(row.reward_idx)]);
        Rewards(Tables.Get<EventGachaRandom>(), row =>
            challengeWheels.Contains(row.idx) ? [] : [(row.reward_type, row.reward_idx)]);
        Rewards(Tables.Get<EventMission>(),
            row => [(row.reward_type, row.reward_idx), (row.premium_reward_type, row.premium_reward_idx)]);
    }

    /// <summary>
    /// The type decides which table is searched. For a card the idx is a draw group, and its row 1
    /// stands for the whole group. A type without a case is refused, so a new kind of reward must
    /// be added here before a table can use it.
    /// </summary>
    private static bool CanBeGranted((int Type, int Idx) reward) => (Config.RewardType)reward.Type switch
    {
        // A fever coin is item 40001. Granted as a currency, it gives nothing.
        Config.RewardType.Currency => Has(Tables.Get<Currency>(), reward.Idx)
            && (Config.CurrencyID)reward.Idx is not (Config.CurrencyID.FeverCoin or Config.CurrencyID.EventFeverCoin),
        Config.RewardType.Card => Has(Tables.Get<RandomCard>(), (reward.Idx, 1)),
        Config.RewardType.Manager => Has(Managers, reward.Idx),
        Config.RewardType.Item => Has(Tables.Get<Item>(), reward.Idx),
        _ => false,
    };

    /// <summary>
    /// An empty key passes, so a text may be left blank without a finding.
    /// </summary>
    private void Texts<TRow, TKey>(Table<TRow, TKey> table, Func<TRow, string[]> keys)
        where TRow : class, new() where TKey : notnull =>
        References(table, keys, "text", key => key == "" || Tables.Get<Localize>().GetData(key) != null);

    private void Sprites<TRow, TKey>(Table<TRow, TKey> table, string atlas, Func<TRow, string[]> names)
        where TRow : class, new() where TKey : notnull =>
        References(table, names, $"{atlas} sprite", name => HasSprite(atlas, name));

    private void Rewards<TRow, TKey>(Table<TRow, TKey> table, Func<TRow, (int, int)[]> rewards)
        where TRow : class, new() where TKey : notnull => References(table, rewards, "reward", CanBeGranted);

    /// <summary>
    /// Each missing target gets a finding of its own, so a row with three bad keys is reported
    /// three times. An empty array means that the row has nothing to check.
    /// </summary>
    private void References<TRow, TKey, TTarget>(
        Table<TRow, TKey> table, Func<TRow, TTarget[]> targets, string kind, Func<TTarget, bool> exists)
        where TRow : class, new() where TKey : notnull
    {
        foreach (var row in table.DataList)
        {
            foreach (var target in targets(row).Where(target => !exists(target)))
                Report(table.OriginOf(row), $"there is no {kind} {target}");
        }
    }
}
