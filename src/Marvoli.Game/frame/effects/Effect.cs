namespace Marvoli.Game;

/// <summary>A short show at a point. Its constructor adds its particles, and sets a clip for anything else that moves.</summary>
public abstract class Effect : Node
{
    /// <summary>Effects on the screen lie over every view, and under the loading overlay.</summary>
    public const int ScreenOrder = 28000;

    /// <summary>Effects in the play field lie under its widgets, whose prices they must not hide.</summary>
    public const int FieldOrder = -1;

    private const string PlayState = "Play";

    private Particles[]? particles;
    private Animator? animator;

    private Particles[] AllParticles => particles ??= [.. GetAll<Particles>()];

    /// <summary>The position is on the screen for an effect that is "in UI", else in the play field.</summary>
    public virtual void Play(Vector2 worldPos)
    {
        WorldPosition = worldPos;
        animator?.Play(PlayState);
        foreach (var system in AllParticles)
            system.Play();
    }

    public virtual void Stop()
    {
        foreach (var system in AllParticles)
            system.Stop();
    }

    /// <summary>Runs a clip at every play. Its nodes should be invisible at rest.</summary>
    protected void Plays(Clip clip) => animator = AddComponent(new Animator().Add("Rest").Add(PlayState, clip, next: "Rest"));
}
