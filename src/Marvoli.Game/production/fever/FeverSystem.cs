namespace Marvoli.Game;

/// <summary>Fever and its gauge.</summary>
public sealed class FeverSystem
{
    public ReactiveProperty<bool> FeverTime { get; } = new();

    public float FeverValue { get; private set; } = 2;

    public void GenerateOfflineDust()
    {
    }

    public void FeverActiveCheck()
    {
    }

    public void AddFeverGageByDust(Vector2 ScreenPos)
    {
    }

    public void RefreshDustGenerate()
    {
    }

    public void Create()
    {
    }

    public void Update()
    {
    }

    public void UpdateOneSeconds()
    {
    }
}
