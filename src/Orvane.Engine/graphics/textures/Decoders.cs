using System.Collections.Concurrent;

namespace Orvane.Engine;

/// <summary>
/// A few threads of their own that decode pictures ahead, always the same ones: what a decoder allocates for itself on a thread is kept
/// there by the system's allocator, and spread over the many threads of the common pool it would add up.
/// </summary>
static class Decoders
{
    const int Threads = 4;
    static readonly BlockingCollection<Action> Work = Start();

    public static Task<T> Run<T>(Func<T> decode)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Work.Add(() =>
        {
            try
            {
                done.SetResult(decode());
            }
            catch (Exception fault)
            {
                done.SetException(fault);
            }
        });
        return done.Task;
    }

    static BlockingCollection<Action> Start()
    {
        var work = new BlockingCollection<Action>();
        for (var thread = 0; thread < Threads; thread++)
        {
            new Thread(() =>
            {
                foreach (var job in work.GetConsumingEnumerable())
                    job();
            })
            { IsBackground = true, Name = "Picture decoder" }.Start();
        }

        return work;
    }
}
