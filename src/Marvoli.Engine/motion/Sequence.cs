/*
 * Plays tweens at set starts within its own time: the base's Seek calls Show, which seeks each
 * step to that time less its start.
 */
namespace Marvoli.Engine;

/// <summary>Tweens, pauses and calls, one after another.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];

    internal Sequence(Node owner) : base(owner, 0)
    {
    }

    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Runs alongside the step before it.</summary>
    public Sequence Join(Tween tween) => Insert(steps.Count > 0 ? steps[^1].Start : 0, tween);

    public Sequence Wait(float seconds) => Append(new Tween(Owner, seconds));

    public Sequence Call(Action action) => Append(new Tween(Owner, 0).OnComplete(action));

    private protected override void Show(float time)
    {
        // A callback in one step may kill the sequence, and the steps after it must then not run.
        for (int i = 0; i < steps.Count && IsRunning; i++)
            steps[i].Tween.Seek(time - steps[i].Start);
    }

    private Sequence Insert(float start, Tween tween)
    {
        tween.IsNested = true;
        steps.Add((start, tween));
        // Append starts at this end: after a 1 s step joined by a 2 s one, the next begins at 2.
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }
}
