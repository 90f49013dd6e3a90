namespace Marvoli.Engine;

/// <summary>Advances an app's tweens once a frame, in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(Node owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
                tween.Kill();
        }
    }

    public void Run()
    {
        tweens.RemoveAll(tween => tween.IsNested || !tween.IsRunning);
        float delta = Time.Delta;
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(delta);
    }
}
