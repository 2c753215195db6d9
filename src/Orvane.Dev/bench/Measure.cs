using System.Diagnostics;

namespace Orvane.Dev;

public static class Measure
{
    /// <summary>The runtime optimises hot code in the background, a while after it first ran.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>Collects what earlier work left, so that a single timing after it does not pay for that work's garbage.</summary>
    public static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median time of each rival once warm. They take turns, so that a busy machine slows all of them alike.</summary>
    public static double[] MedianMilliseconds(int runs, params Action[] rivals)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
            Array.ForEach(rivals, rival => rival());
        var rounds = Enumerable.Range(0, runs).Select(_ => rivals.Select(Milliseconds).ToArray()).ToArray();
        return [.. rivals.Select((_, rival) => rounds.Select(round => round[rival]).Order().ElementAt(runs / 2))];
    }

    /// <summary>What the work allocates on this thread.</summary>
    public static long AllocatedBytes(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
