namespace Orvane.Engine;

/// <summary>
/// The engine's only reads of a task's outcome on a world's thread, where blocking waits are banned: one of work that has ended, which
/// does not wait, and one of a decoding begun ahead for what is needed now, which waits less than decoding it again would take.
/// </summary>
static class Outcome
{
#pragma warning disable RS0030 // These two are why the ban on blocking waits has exceptions, and each says when it may be used.
    /// <summary>The result of work that has ended, successfully: reading it does not wait.</summary>
    public static T OfEnded<T>(Task<T> ended)
    {
        if (!ended.IsCompleted)
            throw new InvalidOperationException("The work has not ended yet.");
        return ended.Result;
    }

    /// <summary>Waits for a decoding begun on another thread for something that is needed now, and throws as it does.</summary>
    public static T WaitForDecoding<T>(Task<T> decoding) => decoding.Result;
#pragma warning restore RS0030
}
