namespace Marvoli.Game;

/// <summary>Sorting orders of the play field, from the ground up. Machines stand at 0.</summary>
public static class LineOrder
{
    public const int Mat = -20;
    public const int Belt = -10;

    /// <summary>What toys pass behind: a brush, a puff of paint, the gift wrapper.</summary>
    public const int AboveToys = 9000;

    private const int FirstToy = 1000;

    /// <summary>A toy further down the room is nearer, and covers those behind it.</summary>
    public static int Toy(float y) => FirstToy - (int)y;
}
