/*
 * Times the gift bubble and decides what it offers. Update compares the clock with flyTime and,
 * once the wait is over, lets ResetCoolTime(true) roll a reward and CreateFly show the cached
 * bubble or instantiate one for the current mode. The popup behind the bubble reads rewardType,
 * rewardIdx and rewardCnt from here, so Update holds off while a bubble is active and the roll
 * stays as it was. Closing the bubble or the popup calls ResetCoolTime(false), which restarts the
 * wait but keeps the roll. Init has to run first: it loads the numbers and, through
 * AdFlyShowUpStage, lets the flights begin.
 */
using System.Globalization;

namespace Marvoli.Game;

/// <summary>Every few minutes, rolls a small reward and sends the bubble that offers it across the screen.</summary>
public sealed class FlyADSystem
{
    private const string MainName = "Main";

    private DateTime flyTime;
    private bool bPossible;

    /// <summary>
    /// Read afresh in AdFlyShowUpStage, unlike the values below, which are loaded in Init.
    /// </summary>
    public int adfly_showup_start_stage { get; private set; }
    /// <summary>
    /// The wait in seconds, counted from the last restart of flyTime.
    /// </summary>
    public int adfly_showup_time { get; private set; }
    public int adfly_flying_time { get; private set; }
    /// <summary>
    /// The four ratios are weights and need not add up to 100: 5, 3, 1 and 1 give coins in half of
    /// the rolls.
    /// </summary>
    public int adfly_reward_coin_ratio { get; private set; }
    public int adfly_reward_button_ratio { get; private set; }
    public int adfly_reward_silverkey_ratio { get; private set; }
    public int adfly_reward_goldkey_ratio { get; private set; }
    public int adfly_gem_price { get; private set; }
    /// <summary>
    /// Not an amount of coins: PopupAdsCurrency passes it to GetOfflineValue, which works out the
    /// money.
    /// </summary>
    public int adfly_reward_coin_value { get; private set; }
    public int adfly_reward_button_value { get; private set; }
    public int adfly_event_reward_button_value { get; private set; }
    public int adfly_reward_silverkey_value { get; private set; }
    public int adfly_reward_goldkey_value { get; private set; }

    /// <summary>
    /// Stays at -1, like rewardIdx, until the first roll.
    /// </summary>
    public int rewardType { get; private set; } = -1;
    public int rewardIdx { get; private set; } = -1;

    /// <summary>Not used for money, whose amount is worked out when the popup opens.</summary>
    public BigInteger rewardCnt { get; private set; } = -1;

    /// <summary>
    /// A destroyed bubble reads as null, so CreateFly makes a new one instead of showing a dead
    /// one.
    /// </summary>
    public FlyAds? cachedFlyAds { get => field is { IsDestroyed: false } ? field : null; private set; }

    private static bool IsMain => Sys.Root.CurInGameType == InGameType.Main;
    private static bool IsEvent => Sys.Root.CurInGameType == InGameType.Event;
    private static int EventIdx => Sys.User.CurEventData.EventData.EventIdx;

    /// <summary>Runs after every load of a save.</summary>
    public void Init()
    {
        adfly_showup_time = Define.Get("adfly_showup_time");
        adfly_flying_time = Define.Get("adfly_flying_time");
        adfly_reward_coin_ratio = Define.Get("adfly_reward_coin_ratio");
        adfly_reward_button_ratio = Define.Get("adfly_reward_button_ratio");
        adfly_reward_silverkey_ratio = Define.Get("adfly_reward_silverkey_ratio");
        adfly_reward_goldkey_ratio = Define.Get("adfly_reward_goldkey_ratio");
        adfly_gem_price = Define.Get("adfly_gem_price");
        adfly_reward_coin_value = Define.Get("adfly_reward_coin_value");
        adfly_reward_button_value = Define.Get("adfly_reward_button_value");
        adfly_event_reward_button_value = Define.Get("adfly_event_reward_button_value");
        adfly_reward_silverkey_value = Define.Get("adfly_reward_silverkey_value");
        adfly_reward_goldkey_value = Define.Get("adfly_reward_goldkey_value");
        AdFlyShowUpStage();
    }

    /// <summary>Starts the wait afresh on a new stage or in another mode, if bubbles come there.</summary>
    public void AdFlyShowUpStage()
    {
        adfly_showup_start_stage = Define.Get("adfly_showup_start_stage");
        // A bubble still in flight offers a reward that was rolled for the earlier stage or mode,
        // so it goes before the new wait starts.
        if (cachedFlyAds is { Active: true } bubble)
            bubble.Close();
        if (Sys.Data.StageData.StageIdx >= adfly_showup_start_stage)
            (flyTime, bPossible) = (TimeSystem.GetCurTime(), true);
    }

    public void Update()
    {
        if (!bPossible || cachedFlyAds is { Active: true } || Sys.Tutorial.IsActive()
            || (TimeSystem.GetCurTime() - flyTime).TotalSeconds < adfly_showup_time)
            return;

        // The roll comes before the bubble, which can be clicked as soon as it shows. Restarting
        // flyTime here also keeps the next Update from asking for a second bubble if Instantiate
        // answers later.
        ResetCoolTime(true);
        CreateFly();
    }

    public void ResetCoolTime(bool refreshReward)
    {
        flyTime = TimeSystem.GetCurTime();
        if (!refreshReward)
            return;

        (rewardType, rewardIdx, rewardCnt) = Roll();
        // Doubles whichever kind was rolled, except that event money stays at 0, as the popup
        // works out its amount.
        if (IsEvent && Sys.Shop.EventPassPremium)
            rewardCnt *= 2;
    }

    public void CreateFly()
    {
        string name = GetFlyAdsName();
        if (cachedFlyAds?.Name == name)
        {
            cachedFlyAds.Show();
            return;
        }

        cachedFlyAds?.Destroy();
        string address = IsEvent
            ? string.Format(CultureInfo.InvariantCulture, FlyAds.EventAddress, Tables.Get<EventDate>()[EventIdx].stage_idx)
            : FlyAds.Address;
        // Show starts from the positions that OnCreate works out. The name is what the next
        // CreateFly compares to tell whether this bubble still fits.
        AssetStore.Current.Instantiate<FlyAds>(address, Sys.UI.HUDUIRootT, bubble =>
        {
            cachedFlyAds = bubble;
            bubble.Name = name;
            bubble.Show();
        });
    }

    /// <summary>Tells the skins apart: the main game has one, and each event its own.</summary>
    public string GetFlyAdsName() => IsEvent ? EventIdx.ToString("D2", CultureInfo.InvariantCulture) : MainName;

    /// <summary>
    /// Money is rolled with a count of 0. The main game's material grows with the stage, so a base
    /// of 10 at StageIdx 7 gives 17, while the event's is flat.
    /// </summary>
    private Config.RewardItemData Roll()
    {
        const int Currency = (int)Config.RewardType.Currency, Item = (int)Config.RewardType.Item;
        (int Weight, Config.RewardItemData Reward)[] kinds =
        [
            (adfly_reward_coin_ratio, new(Currency, (int)(IsMain ? Config.CurrencyID.Money : Config.CurrencyID.EventMoney), 0)),
            (adfly_reward_button_ratio, IsMain
                ? new(Currency, (int)Config.CurrencyID.Material, adfly_reward_button_value + Sys.Data.StageData.StageIdx)
                : new(Currency, (int)Config.CurrencyID.EventMaterial, adfly_event_reward_button_value)),
            (adfly_reward_silverkey_ratio, new(Item, (int)Config.ItemType.SilverTicket, adfly_reward_silverkey_value)),
            (adfly_reward_goldkey_ratio, new(Item, (int)Config.ItemType.GoldTicket, adfly_reward_goldkey_value)),
        ];

        // Counted from 1, the roll gives each kind exactly its weight. Only weights that are all 0 have no winner.
        int[] weights = [.. kinds.Select(kind => kind.Weight)];
        int winner = WeightedDraw.Winner(weights, Rng.Game.Range(1, weights.Sum() + 1));
        // Without a winner the index is raised to 0, which gives coins.
        return kinds[Math.Max(winner, 0)].Reward;
    }
}
