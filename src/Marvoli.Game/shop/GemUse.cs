namespace Marvoli.Game;

/// <summary>What gems were spent on. The analytics know these by their numbers.</summary>
public enum GemUse
{
    FirstPack,
    SecondPack,
    ThirdPack,
    FourthPack,
    BoostToken,
    Material,
    Money,
    Manager,
    LevelUpShortfall,
    BubbleDouble,
    HireRow,
    HireReset,
}
