namespace Marvoli.Game;

/// <summary>Runs the tutorials.</summary>
public sealed class TutorialSystem
{
    public bool IsActive(string compareKey = "") => false;
}
