/*
 * Runs one animation from the drop to its own removal: the toy lands at 0.4 seconds, when the
 * sparkles start, is flattest at 0.5 and has its shape back at 0.9.
 */
namespace Marvoli.Game;

/// <summary>A toy that drops onto its shelf in a shower of sparkles, and then removes itself.</summary>
public sealed class ToyArrival : Node
{
    private const float Landing = 0.4f;
    private const float Seconds = 1.4f;

    public ToyArrival(Sprite? sprite, float size, Action onEnd)
    {
        var toy = Kit.Icon(sprite, size).Dock(Anchors.Bottom);
        var sparkles = EffectKit.Sparkles(14, reach: size);
        this.Sized(size).With(toy, sparkles);
        AddComponent(new Animator().Add("Completed", new Clip(Seconds)
            .MoveY(toy, (0, size), (Landing, 0, Ease.InQuad))
            .Fade(toy, (0, 0), (0.15, 1))
            .Squash(toy, (Landing, 1), (Landing + 0.1, 0.8), (Landing + 0.5, 1, Ease.OutBack))
            .Event(Landing, sparkles.Play)
            .Event(Seconds, () =>
            {
                // The toy is destroyed before the callback, which may close the whole showcase.
                Destroy();
                onEnd();
            })));
    }
}
