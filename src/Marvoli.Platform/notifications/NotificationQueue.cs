namespace Marvoli.Platform;

/// <summary>A notification and the elapsed time at which it falls due.</summary>
public sealed record Notification(int Id, string Title, string Text, TimeSpan DueAt);

/// <summary>Keeps notifications until they fall due. The host takes them out and shows them.</summary>
public sealed class NotificationQueue(IClock clock) : INotifications
{
    private readonly List<Notification> waiting = [];
    private bool hasChannel;

    public IReadOnlyList<Notification> Waiting => waiting;

    public void CreateChannel() => hasChannel = true;

    public void Schedule(int id, string title, string text, int seconds)
    {
        if (!hasChannel)
            return;

        Cancel([id]);
        waiting.Add(new Notification(id, title, text, clock.Elapsed + TimeSpan.FromSeconds(seconds)));
    }

    public void Cancel(IEnumerable<int> ids) => waiting.RemoveAll(notification => ids.Contains(notification.Id));

    /// <summary>Removes and returns the earliest notification that is due, if any is.</summary>
    public Notification? TakeDue()
    {
        if (waiting.MinBy(notification => notification.DueAt) is not { } first || first.DueAt > clock.Elapsed)
            return null;

        waiting.Remove(first);
        return first;
    }
}
