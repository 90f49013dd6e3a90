namespace Marvoli.Game;

/// <summary>Tables hold whole numbers only, so they give a factor as so many parts of one of these.</summary>
public static class TableUnits
{
    public const int Percent = 100;
    public const int Thousandths = 1000;
}
