namespace Marvoli.Game;

/// <summary>Animates a button's picture by the state of the boost: it throbs while one runs, and jolts when pressed.</summary>
public sealed class BoostGlow(Node picture) : Component
{
    private const string On = "On";
    private const string Off = "Off";
    private const string Pressed = "Pressed";
    private const float JoltSeconds = 0.3f;

    private readonly Animator animator = new();

    protected override void OnCreate()
    {
        Node.AddComponent(animator
            .Add(Off)
            .Add(On, new Clip(0.8f, loop: true).Scale(picture, (0, 1), (0.4, 1.15), (0.8, 1)))
            .Add(Pressed, new Clip(JoltSeconds).Rotate(picture, (0, 0), (0.1, -20), (JoltSeconds, 0))
                .Event(JoltSeconds, Follow)));
        Node.Get<Button>()?.OnClick(() => animator.Play(Pressed));
        Sys.Boost.IsBoost.Subscribe(_ => Follow()).AddTo(this);
    }

    protected override void OnEnable() => Follow();

    private void Follow() => animator.Play(Sys.Boost.IsBoost.Value ? On : Off);
}
