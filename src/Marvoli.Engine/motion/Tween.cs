namespace Marvoli.Engine;

/// <summary>
/// A change over game time. It starts by itself, reads its starting value when its turn comes, and ends early only
/// when it is killed or its node is destroyed.
/// </summary>
public class Tween
{
    private readonly Action? begin;
    private readonly Action<float>? apply;
    private readonly Ease ease;
    private Action? onStart;
    private Action? onComplete;
    private float delay;
    private float elapsed;
    private bool begun;
    private bool ended;

    internal Tween(Node owner, float duration, Ease ease = Ease.Linear, Action<float>? apply = null, Action? begin = null)
    {
        Owner = owner;
        Duration = duration;
        this.ease = ease;
        this.apply = apply;
        this.begin = begin;
        owner.Host.Tweens.Add(this);
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed;

    internal Node Owner { get; }
    internal float Length => delay + Duration;

    /// <summary>Driven by a sequence instead of the frame.</summary>
    internal bool IsNested { get; set; }

    private protected float Duration { get; set; }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => ended = true;

    /// <summary>Jumps to the end, with all its callbacks.</summary>
    public void Complete() => Seek(float.MaxValue);

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    internal void Seek(float time)
    {
        elapsed = time;
        if (!IsRunning || time < delay)
            return;

        if (!begun)
        {
            begun = true;
            begin?.Invoke();
            onStart?.Invoke();
        }

        bool isOver = time >= Length;
        Show(isOver ? float.MaxValue : time - delay);
        if (isOver && IsRunning)
        {
            ended = true;
            onComplete?.Invoke();
        }
    }

    private protected virtual void Show(float time) => apply?.Invoke(time >= Duration ? 1 : ease.Apply(time / Duration));
}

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
        for (int i = 0; i < steps.Count && IsRunning; i++)
            steps[i].Tween.Seek(time - steps[i].Start);
    }

    private Sequence Insert(float start, Tween tween)
    {
        tween.IsNested = true;
        steps.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }
}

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
