using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Desktop;

/// <summary>
/// Hands back to the system, now and then, the memory that the C allocator keeps once it is freed. Pictures decoded and let go, copies
/// made at a size and the drawing library's buffers leave ever more free room inside the heap, which the allocator holds on to: round
/// after round of every screen, the window's resident size crept up while what was in use stayed level.
/// </summary>
public static partial class NativeHeap
{
    static readonly TimeSpan Every = TimeSpan.FromSeconds(5);

    static long last = Stopwatch.GetTimestamp();
    static bool unavailable = !OperatingSystem.IsLinux();
    static int trimming;

    /// <summary>
    /// At most once every few seconds, on a worker thread, so that a frame never waits for the heap to be walked; the other calls cost a
    /// clock reading.
    /// </summary>
    public static void TrimNowAndThen()
    {
        if (unavailable || Stopwatch.GetElapsedTime(last) < Every || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        last = Stopwatch.GetTimestamp();
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            Trim();
            Volatile.Write(ref trimming, 0);
        }, null);
    }

    /// <summary>At once: for a measure of the resident memory that does not depend on when the last trim was.</summary>
    public static void Trim()
    {
        last = Stopwatch.GetTimestamp();
        if (unavailable)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library, which returns freed memory by itself or offers no way to ask.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
