namespace Kestrune;

/// <summary>The schedule of live events.</summary>
public sealed class EventSystem
{
    public ReactiveProperty<int> CurStartedEventIdx { get; } = new();

    public ReactiveProperty<int> CurOpenedEventIdx { get; } = new();

    public ReactiveProperty<int> OnEventCoolTime { get; } = new();

    public int CurOpendStage { get; private set; } = -1;

    public void Init()
    {
    }

    public void UpdateOneSeconds()
    {
    }
}
