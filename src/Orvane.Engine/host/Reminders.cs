namespace Orvane.Engine;

/// <summary>
/// Reminders that fall due at a time, one for each id: scheduling an id again replaces its reminder. What falls due goes to the
/// world's <see cref="IDesktopNotifier"/>, or to the log when there is none.
/// </summary>
public sealed class Reminders
{
    readonly Dictionary<int, (string Title, string Text, DateTime Due)> pending = [];

    public IReadOnlyCollection<int> Ids => pending.Keys;

    /// <param name="seconds">From the device's clock; a reminder that is not in the future is not kept.</param>
    public void Schedule(int id, string title, string text, int seconds)
    {
        if (seconds > 0)
            pending[id] = (title, text, Device.UtcNow.AddSeconds(seconds));
    }

    public bool Cancel(int id) => pending.Remove(id);

    /// <summary>The time left until the reminder of this id; null when there is none.</summary>
    public TimeSpan? TimeLeft(int id) => pending.TryGetValue(id, out var reminder) ? reminder.Due - Device.UtcNow : null;

    /// <summary>Shows whatever has fallen due, earliest first, and forgets it. Gives how many were shown.</summary>
    public int ShowDue()
    {
        var now = Device.UtcNow;
        var due = pending.Where(entry => entry.Value.Due <= now).OrderBy(entry => entry.Value.Due).ThenBy(entry => entry.Key).ToList();
        var notifier = World.Current.Find<IDesktopNotifier>();
        foreach (var (id, (title, text, _)) in due)
        {
            pending.Remove(id);
            if (notifier is null)
                Log.Info($"Reminder {id}: {title}: {text}");
            else
                notifier.Show(title, text);
        }
        return due.Count;
    }
}
