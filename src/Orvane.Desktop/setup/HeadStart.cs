namespace Orvane.Desktop;

/// <summary>
/// Work begun on a thread of its own while the thread that wants it does something else first, such as open the window. Should it fail
/// there, the taker does it once more itself: whatever goes wrong is then met, and reported, as though there had been no head start.
/// </summary>
public sealed class HeadStart<T> where T : class
{
    // As deep as the main thread's stack: the work may nest as deeply as it would there.
    const int StackSize = 8 << 20;

    readonly Func<T> early, again;
    readonly Thread thread;
    T? made;

    /// <param name="early">Runs on the other thread. When it throws, it leaves nothing behind that the taker would have to let go.</param>
    /// <param name="again">Runs on the taker's thread, when the early attempt failed.</param>
    public HeadStart(string name, Func<T> early, Func<T> again)
    {
        (this.early, this.again) = (early, again);
        thread = new Thread(Begin, StackSize) { Name = name, IsBackground = true };
        thread.Start();
    }

    /// <summary>Why the early attempt failed, once it has ended; null when it did not.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>Waits for the early attempt and gives what it made, or makes it again on this thread when it failed.</summary>
    public T Take()
    {
        thread.Join();
        return made ?? again();
    }

    /// <summary>Waits for the early attempt and gives what it made, for the caller to let go of; null when it failed.</summary>
    public T? Abandon()
    {
        thread.Join();
        return made;
    }

    void Begin()
    {
        try
        {
            made = early();
        }
        catch (Exception fault)
        {
            Fault = fault;
        }
    }
}
