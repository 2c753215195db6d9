namespace Orvane.Engine;

/// <summary>How the copies of pictures drawn at one size are made.</summary>
public static class CopyMaking
{
    /// <summary>
    /// Whether a copy asked for on this thread is made on another while its picture is drawn as before, so that no frame waits for one.
    /// Off unless the thread that draws a window turns it on: pictures of frames and tests then come out the same each time.
    /// </summary>
    public static bool InBackground { get => inBackground; set => inBackground = value; }

    [ThreadStatic]
    static bool inBackground;
}
