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
