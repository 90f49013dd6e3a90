namespace Kestrune;

/// <summary>The levels of the event roulette machine.</summary>
public sealed class EventGacha() : Table<EventGachaData, int>(row => row.level);

/// <summary>One level of the roulette machine.</summary>
public sealed record EventGachaData
{
    public int level { get; init; }

    /// <summary>Roulette coins per cycle.</summary>
    public BigInteger value { get; init; }

    public BigInteger upgrade_cost { get; init; }

    /// <summary>In seconds.</summary>
    public int time { get; init; }

    public IReadOnlyList<int> auto_manager_lv { get; init; } = [];
    public IReadOnlyList<int> auto_manager_count { get; init; } = [];
    public BigInteger gacha_cost { get; init; }

    /// <summary>Growth of the spin price per spin made, in thousandths.</summary>
    public int gacha_cost_increment { get; init; }

    public int random_idx { get; init; }
    public int random_idx_challange { get; init; }
}
