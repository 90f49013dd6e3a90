namespace Marvoli.Engine;

/// <summary>
/// A state machine of named clips. It runs whether or not anything is drawn. On activation it starts in its first
/// state, unless another was played meanwhile; deactivation drops the state without an exit notice.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorState> states = [];
    private readonly List<(string Trigger, string? From, string To)> transitions = [];
    private readonly HashSet<string> triggers = [];
    private AnimatorState? current;
    private double time;
    private double eventsFiredTo;
    private int playCount;

    public event Action<string>? StateEntered;
    public event Action<string>? StateExited;

    /// <summary>Raised every frame with the state's name and its normalized time.</summary>
    public event Action<string, float>? StateUpdated;

    public float Speed { get; set; } = 1;

    /// <summary>The name of the current state, or "" without one.</summary>
    public string State => current?.Name ?? "";

    /// <summary>Time in lengths of the clip. It runs on past 1.</summary>
    public float NormalizedTime => current is { Clip.Duration: > 0 } ? (float)(time / current.Clip.Duration) : 1;

    /// <summary>Adds or replaces a state. When its clip ends, it goes on to <paramref name="next"/>.</summary>
    public Animator Add(string name, Clip? clip = null, string? next = null)
    {
        var state = new AnimatorState(name, clip ?? new Clip(0), next);
        if (Find(name) is { } replaced)
            states[states.IndexOf(replaced)] = state;
        else
            states.Add(state);
        return this;
    }

    /// <summary>Lets a trigger lead to a state, from one state or from any.</summary>
    public Animator On(string trigger, string to, string? from = null)
    {
        transitions.Add((trigger, from, to));
        return this;
    }

    public bool Has(string name) => Find(name) is not null;

    public float DurationOf(string name) => Find(name)?.Clip.Duration ?? 0;

    /// <summary>Stays set until a transition uses it up.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    /// <summary>Changes to a state at once, or restarts it.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        if (Find(name) is not { } state)
        {
            Log.Error($"The animator of {Node} has no state \"{name}\".");
            return;
        }

        var left = current;
        left?.Clip.Rest();
        current = state;
        eventsFiredTo = time = normalizedTime * state.Clip.Duration;
        int play = ++playCount;
        Pose(state.Clip);
        if (left is not null && left.Name != name)
            StateExited?.Invoke(left.Name);
        if (play == playCount)
            StateEntered?.Invoke(name);
    }

    /// <summary>Leaves the current state without a notice and puts its nodes back to rest.</summary>
    public void Stop()
    {
        current?.Clip.Rest();
        current = null;
        playCount++;
        triggers.Clear();
    }

    protected override void OnEnable()
    {
        if (current is null && states.Count > 0)
            Play(states[0].Name);
    }

    protected override void OnDisable() => Stop();

    private protected override void OnAnimate()
    {
        if (triggers.Count > 0)
            FollowTrigger();
        if (current is null && states.Count > 0 && playCount == 0)
            Play(states[0].Name);
        if (current is not { } state)
            return;

        int play = playCount;
        bool wasOver = !state.Clip.Loop && time > state.Clip.Duration;
        time += Host.Clock.Delta * Speed;
        if (!wasOver)
        {
            Pose(state.Clip);
            FireEvents(state.Clip, play);
        }
        if (play == playCount)
            StateUpdated?.Invoke(state.Name, NormalizedTime);
        if (play == playCount && state.Next is not null && time >= state.Clip.Duration)
            Play(state.Next);
    }

    private AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    private void FollowTrigger()
    {
        foreach (var (trigger, from, to) in transitions)
        {
            if ((from is null || from == State) && triggers.Remove(trigger))
            {
                Play(to);
                return;
            }
        }
    }

    private void Pose(Clip clip) => clip.Sample((float)(clip.Loop && clip.Duration > 0 ? time % clip.Duration : time));

    private void FireEvents(Clip clip, int play)
    {
        double from = eventsFiredTo, to = eventsFiredTo = Math.BitIncrement(time);
        if (clip.Events.Count == 0)
            return;

        bool loops = clip.Loop && clip.Duration > 0;
        long lastLap = loops ? (long)(to / clip.Duration) : 0;
        for (long lap = loops ? (long)(from / clip.Duration) : 0; lap <= lastLap; lap++)
        {
            foreach (var (at, action) in clip.Events)
            {
                double due = lap * (double)clip.Duration + at;
                if (due >= from && due < to && play == playCount)
                    action();
            }
        }
    }

    private sealed record AnimatorState(string Name, Clip Clip, string? Next);
}
