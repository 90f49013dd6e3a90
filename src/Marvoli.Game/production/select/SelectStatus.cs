namespace Marvoli.Game;

/// <summary>Which of the three picks is being made: the shape at the start, or a part at one of the two machines.</summary>
public enum SelectStatus
{
    None,
    Start = None,
    Facility1,
    Facility2,
}
