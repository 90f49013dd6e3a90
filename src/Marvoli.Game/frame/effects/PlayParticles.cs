/*
 * Starts or stops its direct Particles children together, reading Children at each call, so later
 * additions count but nested systems do not.
 */
namespace Marvoli.Game;

/// <summary>Particle systems that start and stop together.</summary>
public sealed class PlayParticles(params Particles[] particles) : Node([.. particles])
{
    public void Play()
    {
        foreach (var system in Children.OfType<Particles>())
            system.Play();
    }

    public void Stop()
    {
        foreach (var system in Children.OfType<Particles>())
            system.Stop();
    }
}
