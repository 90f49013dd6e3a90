namespace Marvoli.Game;

/// <summary>The rows of candidates for hire.</summary>
public sealed class ReviseHireSystem
{
    public void Init()
    {
    }

    public void Update()
    {
    }
}
