using System.Diagnostics;
using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>
/// Shows a driver's frames in the game's real window and times them: the logic of each frame, and the whole frame with its drawing and
/// putting it on the screen. As the game's own loop does, a frame in which nothing visible changed is not drawn again.
/// </summary>
sealed class WindowFrames : IDisposable
{
    public const double FrameLength = 1000.0 / 60;

    readonly MeasuredWindow window = new(LaunchOptions.DesignSize);
    Driver? driver;

    public string Renderer => window.Renderer;

    Func<bool>? until;

    /// <summary>The frames recorded since the last <see cref="Record"/>, in milliseconds, oldest first.</summary>
    public List<(double Logic, double Whole)> Frames { get; } = [];

    /// <summary>Whether the condition of the last <see cref="Record"/> came to hold.</summary>
    public bool Reached { get; private set; }

    /// <summary>Shows and times the frames this driver runs from now on, until the next <see cref="Follow"/>.</summary>
    public void Follow(Driver next)
    {
        if (driver is not null)
            driver.EachFrame = null;
        driver = next;
        driver.EachFrame = Frame;
        driver.World.Invalidate();
    }

    /// <summary>
    /// Records the frames from now on, until <paramref name="last"/>, asked after each frame outside its time, holds: the frame in which
    /// it first does is the last one recorded.
    /// </summary>
    public void Record(Func<bool>? last = null)
    {
        Frames.Clear();
        (until, Reached, Recording) = (last, false, true);
    }

    /// <summary>Whether frames are being recorded; they can be left out for a while and taken up again.</summary>
    public bool Recording { get; set; }

    /// <summary>What the recorded frames would have taken in the game's own loop, which gives each frame at least its sixtieth of a second.</summary>
    public double Paced => Frames.Select((frame, at) => at == Frames.Count - 1 ? frame.Whole : Math.Max(frame.Whole, FrameLength)).Sum();

    public void Dispose()
    {
        if (driver is not null)
            driver.EachFrame = null;
        window.Dispose();
    }

    public static double Percentile(IEnumerable<double> times, double share)
    {
        var sorted = times.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }

    void Frame(Action step)
    {
        var world = driver!.World;
        var start = Stopwatch.GetTimestamp();
        step();
        var logic = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (world.NeedsRedraw)
            window.Show(world.Draw);
        var whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (!Recording)
            return;
        Frames.Add((logic, whole));
        if (until?.Invoke() == true)
            (Reached, Recording) = (true, false);
    }
}
