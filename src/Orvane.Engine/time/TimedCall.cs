namespace Orvane.Engine;

/// <summary>A delayed or repeating call on scaled time. Unlike a routine it outlives its node's deactivation, but not its destruction.</summary>
public sealed class TimedCall
{
    readonly float? interval;
    double due;

    internal TimedCall(Component owner, Action action, double due, float? interval) =>
        (Owner, Action, this.due, this.interval) = (owner, action, due, interval);

    internal Component Owner { get; }
    internal Action Action { get; }

    public bool IsPending { get; private set; } = true;

    public void Cancel()
    {
        IsPending = false;
        Owner.Forget(this);
    }

    internal void RunIfDue(double now)
    {
        if (!IsPending || now + Routine.Slack < due)
            return;

        if (interval is { } every)
            due = Math.Max(due + every, now);
        else
            Cancel();
        World.Guard(Action);
    }
}
