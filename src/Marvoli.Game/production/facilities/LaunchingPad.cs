namespace Marvoli.Game;

/// <summary>A springboard to decorate a slot with. It stays hidden until somebody shows it.</summary>
public sealed class LaunchingPad : Node
{
    private const float DelayTime = 0.15f;

    private readonly Animator ani;

    public LaunchingPad(Node board)
    {
        Active = false;
        ani = Add(board).AddComponent(new Animator()
            .Add("Idle")
            .Add("Shot", new Clip(0.4f).Squash(board, (0, 1), (DelayTime, 0.6), (0.4, 1, Ease.OutBack)), next: "Idle"));
    }

    /// <summary>Springs, and calls back at the moment when the load leaves the board.</summary>
    public void Shot(Action moveCallback)
    {
        ani.Play("Shot");
        After(DelayTime, moveCallback);
    }

    public void SetEnable(bool value) => Grey = !value;
}
