namespace Kestrune;

/// <summary>What the roulette's levels mean for the machine that is being played.</summary>
public static class EventGachaExtention
{
    private const int Thousandths = 1000;

    public static int GetMaxLevel(this EventGacha table) => table.DataList.Count;

    /// <summary>The price of the next spin. It grows with each spin, until the machine is upgraded.</summary>
    public static BigInteger GetGachaPrice(this EventGacha table)
    {
        var row = table[Roulette.Level];
        var price = row.gacha_cost;
        for (int spin = 0; spin < Roulette.Record.RunCount; spin++)
            price = price * row.gacha_cost_increment / Thousandths;
        return price;
    }
}
