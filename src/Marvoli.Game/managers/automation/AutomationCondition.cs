namespace Marvoli.Game;

/// <summary>One demand of a facility's automation: so many managers of a level or higher, and how many it has.</summary>
public readonly record struct AutomationCondition(int Level, int Has, int Need)
{
    public bool IsMet => Has >= Need;
}
