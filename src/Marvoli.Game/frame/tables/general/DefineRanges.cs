namespace Kestrune;

/// <summary>The values from Min to Max, both included.</summary>
public readonly record struct DefineRange(int Min, int Max)
{
    public bool Contains(long value) => value >= Min && value <= Max;

    public override string ToString() => $"{Min}..{Max}";
}

/// <summary>
/// The values with which the game still works, for every tuning constant. Remote configuration is held to them, and the
/// content lint holds the table to them, so a new constant needs a line here before either will take it.
/// </summary>
public static class DefineRanges
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int Week = 7 * Day;

    // Amounts stay far enough inside 32 bits that a few of them can be added or multiplied by a count.
    private const int Amount = 1_000_000;
    private const int GemPrice = 100_000;

    // Draw weights are summed.
    private const int Weight = 1_000_000;

    // A stage or a version far beyond the last one simply never comes.
    private const int Never = int.MaxValue;

    private static readonly DefineRange Seconds = new(1, Week);
    private static readonly DefineRange CycleMilliseconds = new(500, Minute * 1000);
    private static readonly DefineRange Count = new(0, Amount);
    private static readonly DefineRange Price = new(0, GemPrice);
    private static readonly DefineRange Share = new(0, Weight);

    public static IReadOnlyDictionary<string, DefineRange> All { get; } = new Dictionary<string, DefineRange>
    {
        ["force_update_version"] = new(0, Never),

        // Offline pay. A cap of whole hours keeps the reminders and the popup's texts round.
        ["offline_bonus_min_time"] = new(0, Day),
        ["offline_bonus_max_time"] = new(Hour, 23 * Hour),
        ["offline_bonus_max_time2"] = new(Hour, 23 * Hour),

        // The line. Cycles are in milliseconds, and stay well above a frame even at the top speed of a fever.
        ["facility_enter_cooltime1"] = CycleMilliseconds,
        ["facility_enter_cooltime2"] = CycleMilliseconds,
        ["facility_enter_cooltime3"] = CycleMilliseconds,
        ["facility_exit_cooltime1"] = CycleMilliseconds,
        ["facility_exit_cooltime2"] = CycleMilliseconds,
        ["facility_exit_cooltime3"] = CycleMilliseconds,
        ["facility_rail_time"] = new(1, Minute),
        ["facility_exit_crane_loadtime"] = new(1, Minute),
        ["facility_upgrade_reward_button_count"] = Count,
        ["end_facility_notie_cooltime"] = new(1, Day),
        ["end_facility_notie_max"] = new(1, 1000),
        ["touch_get_coin_base"] = Count,
        ["touch_get_coin_rate"] = Count,
        ["minigame_reward_coin"] = Count,

        // Fever. Each dust on the field is a node of its own, so their number stays small.
        ["fever_afk_value_per_sec"] = Count,
        ["fever_enable_time"] = new(1, Day),
        ["fever_full_gauge"] = new(1, Amount),
        ["fever_max_time"] = Seconds,
        ["fever_object_appear_cooltime"] = new(1, Day),
        ["fever_object_max_count"] = new(1, 100),
        ["fever_one_dust_value"] = Count,
        ["fever_speed_increment"] = new(100, 500),

        // Managers, hiring and the card exchange. A hire completes with that many cards picked.
        ["button_gem_price"] = new(1, 10_000),
        ["hire_addslot_gem1"] = Price,
        ["hire_addslot_gem2"] = Price,
        ["hire_cooltime"] = Seconds,
        ["hire_manager_normal"] = Share,
        ["hire_manager_rare"] = Share,
        ["hire_manager_unique"] = Share,
        ["hire_reset_btn_ads"] = new(0, 100),
        ["hire_reset_btn_gem"] = new(0, 10_000),
        ["hire_quick_gem"] = Price,
        ["hire_select_count"] = new(1, 10),
        ["hire_time"] = Seconds,
        ["manager_exchange_ads_reward_value"] = Count,
        ["manager_exchange_ads_time"] = Seconds,
        ["mileage_card_point"] = new(1, Amount),

        // Tutorials, advertisements and the shop. The spotlight's dimming is on or off, and the bubble's money is the
        // line's pay for that many seconds.
        ["tutorial_mask"] = new(0, 1),
        ["interstitial_appear_stage"] = new(0, Never),
        ["interstitial_reward_count"] = new(0, 1000),
        ["shop_cardpack_ads_time"] = Seconds,
        ["booster_click_increment_time"] = new(Minute, Week),
        ["booster_max_limit_time"] = new(Minute, 4 * Week),
        ["adfly_showup_start_stage"] = new(0, Never),
        ["adfly_showup_time"] = new(1, Day),
        ["adfly_flying_time"] = new(1, 10 * Minute),
        ["adfly_gem_price"] = Price,
        ["adfly_reward_coin_ratio"] = Share,
        ["adfly_reward_button_ratio"] = Share,
        ["adfly_reward_silverkey_ratio"] = Share,
        ["adfly_reward_goldkey_ratio"] = Share,
        ["adfly_reward_coin_value"] = new(0, Day),
        ["adfly_reward_button_value"] = Count,
        ["adfly_event_reward_button_value"] = Count,
        ["adfly_reward_silverkey_value"] = Count,
        ["adfly_reward_goldkey_value"] = Count,

        // Live events. The tutorial's prize is one of a wheel's eight fields; the rate is a percentage.
        ["event_gacha_tutorial_fix_reward_order"] = new(1, 8),
        ["event_gacha_tutorial_machine_time"] = new(1, Minute),
        ["event_material_exchange_rate"] = new(0, 100),
    };

    /// <summary>Why a value cannot be used for a constant, or null when it can.</summary>
    public static string? Refusal(string key, long value) => All.TryGetValue(key, out var range)
        ? range.Contains(value) ? null : $"is outside its working range {range}"
        : "has no working range";
}
