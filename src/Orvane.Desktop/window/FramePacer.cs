namespace Orvane.Desktop;

/// <summary>Keeps logic at 60 frames a second whatever the monitor does. Times are seconds on any steady clock.</summary>
public sealed class FramePacer(double start)
{
    /// <summary>After a longer stall the game carries on from where it was instead of racing to catch up.</summary>
    const int MostFramesAtOnce = 15;

    /// <summary>Sleeps are only so exact; waking this much early still counts.</summary>
    const double Slack = 0.001;

    double next = start;

    public double SecondsUntilDue(double now) => Math.Max(0, next - now);

    public int TakeDueFrames(double now)
    {
        var due = Math.Max(0, Math.Floor((now + Slack - next) / Time.FrameLength) + 1);
        next += due * Time.FrameLength;
        return (int)Math.Min(due, MostFramesAtOnce);
    }
}
