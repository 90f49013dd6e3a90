/*
 * Walks the reward tables and checks that the items they give can be spent in the mode that
 * receives them. Given yields item, mode and source row, and HasUse looks for a place of use: the
 * fever coin, the mileage of the exchange basket, a card pack priced in the item, or a boost
 * token. For tokens of the main game TheBoostPopupUses opens the real popup, so the game must
 * stand on a main stage with boosts open before the check starts.
 */
namespace Marvoli.Tests;

/// <summary>Every item that a reward row of the shipped tables can give is something the player can spend.</summary>
public sealed class ItemUseTests : IDisposable
{
    private const int Item = (int)Config.RewardType.Item;

    private readonly GameDriver game = new();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void EveryItemThatARewardRowGivesHasAPlaceOfUse()
    {
        game.StartOnStage(8, built: true);
        var given = Given().ToList();
        // Guards against an empty or misread table, with which the check below would pass for
        // nothing.
        Assert.Contains(given, gift => gift.Item == BoostTokens.Free);

        // Asks once for each distinct pair, because HasUse may click through the boost popup and
        // change the number of tokens held.
        var uses = given.Select(gift => (gift.Item, gift.Mode)).Distinct().ToDictionary(gift => gift, gift => HasUse(gift.Item, gift.Mode));
        // Lists the failing rows by name, so a failure tells which table row to look at.
        Assert.Empty(given.Where(gift => !uses[(gift.Item, gift.Mode)]).Select(gift => $"{gift.Row} gives item {gift.Item}"));
    }

    /// <summary>Each item that a row gives, and the play mode of the data set that it is paid into.</summary>
    private static IEnumerable<(int Item, InGameType Mode, string Row)> Given()
    {
        // Stages above EventStageBase belong to events; the base itself still counts as main.
        static InGameType ModeOf(int stage) => stage > Config.EventStageBase ? InGameType.Event : InGameType.Main;

        foreach (var quest in Tables.Get<StageQuest>().DataList.Where(quest => quest.reward_type == Item))
            yield return (quest.reward_idx, ModeOf(quest.stage), $"StageQuest {quest.stage}/{quest.order}");
        foreach (var stage in Tables.Get<StageSet>().DataList.Where(stage => stage.clear_reward_type == Item))
            yield return (stage.clear_reward_idx, ModeOf(stage.stage), $"StageSet {stage.stage}");

        // Mission rewards are claimed in the main game, into its data set.
        foreach (var level in Tables.Get<EventMission>().DataList)
        {
            string row = $"EventMission {level.stage_idx}/{level.order}";
            if (level.reward_type == Item)
                yield return (level.reward_idx, InGameType.Main, row);
            if (level.premium_reward_type == Item)
                yield return (level.premium_reward_idx, InGameType.Main, row);
        }

        foreach (var package in Tables.Get<ShopPackage>().DataList)
        {
            // OfType drops the nulls that GetData returns for a group without a row.
            var groups = package.reward_group.Select(Tables.Get<PackageGroup>().GetData).OfType<PackageGroupData>();
            foreach (var reward in groups.SelectMany(group => group.Rewards).Where(reward => reward.rewardType == Item))
                yield return (reward.rewardIdx, ModeOf(package.stage), $"ShopPackage {package.idx}");
        }

        // Other currencies in this table are not items, so only the boost tokens are taken.
        foreach (var offer in Tables.Get<ShopCurrency>().DataList.Where(offer => BoostTokens.IsToken(offer.currency_idx)))
            yield return (offer.currency_idx, ModeOf(offer.stage), $"ShopCurrency {offer.idx}");
        foreach (var prize in Tables.Get<EventGachaRandom>().DataList.Where(prize => prize.reward_type == Item))
            yield return (prize.reward_idx, InGameType.Event, $"EventGachaRandom {prize.idx}/{prize.order}");
    }

    /// <summary>
    /// A card pack counts only when its stage belongs to the same mode as the item. Event tokens
    /// rest on IsUsableIn alone, since the popup opened here is that of the main game.
    /// </summary>
    private bool HasUse(int item, InGameType mode) =>
        item == FeverSystem.FeverCoinItemIdx
        || item == ExchangeBasket.MileageIdx
        || Tables.Get<ShopCardpack>().DataList.Any(pack => pack.price_idx == item && (pack.stage > Config.EventStageBase) == (mode == InGameType.Event))
        || (BoostTokens.IsToken(item) && BoostTokens.IsUsableIn(item, mode) && (mode == InGameType.Event || TheBoostPopupUses(item)));

    /// <summary>Holding one, the player finds a button in the boost popup that spends it.</summary>
    private bool TheBoostPopupUses(int token)
    {
        // Brings the holding to exactly one: with 3 held it adds -2, with none it adds 1.
        Sys.User.SetReward(Config.RewardType.Item, token, 1 - Sys.Data.ItemCount(token));
        game.Click(game.WaitFor<HUDLeft>().Boost_btn);
        var popup = game.WaitForView<PopupBoostToken>();
        // Buttons follow the token numbers from Free on, so Free is button 0 and Free + 2 is
        // button 2.
        game.Click(popup.tokenBtns[token - BoostTokens.Free].btn);
        bool uses = popup.useTokenBtn.Active;
        game.Escape();
        // The next token's check clicks the HUD again, which the closing popup would still cover.
        game.WaitUntil(() => !popup.IsOpen);
        return uses;
    }
}
