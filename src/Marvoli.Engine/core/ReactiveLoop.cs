/*
 * Drives R3 from the frame loop instead of from system timers. Install points R3's defaults at
 * providers that read the game's clock; these put frame callbacks and timers into the current
 * app's work list, and Run calls each entry once per frame, dropping those that report they are
 * done.
 */
using R3;

namespace Marvoli.Engine;

/// <summary>Runs R3's timers and frame operators from the game loop, in game time.</summary>
internal sealed class ReactiveLoop
{
    private readonly List<IFrameRunnerWorkItem> work = [];

    /// <summary>R3's defaults are process-wide, so they forward to the app of whichever thread asks.</summary>
    public static void Install()
    {
        ObservableSystem.DefaultTimeProvider = new LoopTime();
        ObservableSystem.DefaultFrameProvider = new LoopFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(error => Log.Error($"An observer failed: {error}"));
    }

    public void Run()
    {
        // Work added by a callback lands beyond this count and waits for the next run.
        int due = work.Count;
        int kept = 0;
        for (int i = 0; i < due; i++)
        {
            // Entries that go on are moved to the front in their old order; kept never passes i,
            // so none is overwritten before its turn.
            if (work[i].MoveNext(Time.Frame))
                work[kept++] = work[i];
        }
        work.RemoveRange(kept, due - kept);
    }

    private sealed class LoopFrames : FrameProvider
    {
        public override long GetFrameCount() => Time.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => App.Current.Reactive.work.Add(callback);
    }

    private sealed class LoopTime : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Time.Now * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddSeconds(Time.Now);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new LoopTimer(callback, state);
            timer.Change(dueTime, period);
            return timer;
        }
    }

    private sealed class LoopTimer(TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double dueAt = double.PositiveInfinity;
        private double interval;
        private bool registered;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // A negative due time, such as Timeout.InfiniteTimeSpan, means never.
            dueAt = dueTime < TimeSpan.Zero ? double.PositiveInfinity : Time.Now + dueTime.TotalSeconds;
            interval = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            // The flag keeps a timer from entering the list twice when it is changed while
            // waiting.
            if (!registered)
                App.Current.Reactive.work.Add(this);
            return registered = true;
        }

        public bool MoveNext(long frameCount)
        {
            if (Time.Now >= dueAt)
            {
                // Moved on before the callback, so that a Change or Dispose made inside it has the
                // last word. Adding to the due time rather than to now prevents drift; a one-shot
                // timer becomes infinite here and leaves the list below.
                dueAt += interval;
                callback(state);
            }
            return registered = double.IsFinite(dueAt);
        }

        /// <summary>
        /// Only disarms the timer; the next run takes it out of the list.
        /// </summary>
        public void Dispose() => dueAt = double.PositiveInfinity;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
