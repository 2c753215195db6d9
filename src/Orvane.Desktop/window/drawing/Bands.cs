using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>
/// Plays a recorded frame into pixels in horizontal bands, several at once on threads of its own: on the CPU most of a frame goes on
/// filling pixels, and each band fills only its own rows of the same memory. The threads start with the first frame that has more than
/// one band to draw.
/// </summary>
public sealed class Bands : IDisposable
{
    // Band edges on multiples of this keep the small repeating patterns that dither gradients where one drawing of the whole has them.
    const int RowStep = 16;

    readonly SKSurface[] bands;
    readonly int[] tops;
    readonly SKRect area;
    readonly int threads;
    readonly SKPictureRecorder recorder = new();
    readonly SettleRecording settle;
    readonly SemaphoreSlim start = new(0);
    readonly CountdownEvent finished = new(0);
    readonly List<Thread> workers = [];

    // The frame being drawn: its pixels, what is played into them, the next band to take, and what went wrong in one.
    SKSurface? target;
    SKPicture? playing;
    int next;
    Exception? fault;
    volatile bool closing;

    /// <param name="pixels">Memory laid out as <paramref name="info"/> says, <paramref name="rowBytes"/> a row, that outlives these bands.</param>
    /// <param name="threads">How many bands are drawn at once, this thread's own included.</param>
    public Bands(SKImageInfo info, nint pixels, int rowBytes, int threads)
    {
        (this.threads, area) = (Math.Max(1, threads), info.Rect);
        settle = Settle;
        // More bands than threads, so that a thread whose rows were cheap takes another band while one with a costly glow is still busy.
        var count = this.threads == 1 ? 1 : Math.Clamp(info.Height / (RowStep * 2), 1, this.threads * 3);
        tops = new int[count + 1];
        for (var i = 0; i <= count; i++)
            tops[i] = i == count ? info.Height : (int)((long)info.Height * i / count / RowStep * RowStep);
        bands = new SKSurface[count];
        for (var i = 0; i < count; i++)
        {
            var slice = info with { Height = tops[i + 1] - tops[i] };
            bands[i] = SKSurface.Create(slice, pixels + ((nint)tops[i] * rowBytes), rowBytes)
                ?? throw new InvalidOperationException($"Skia cannot draw into {slice.Width} x {slice.Height} pixels of {info.ColorType}");
        }
    }

    public int Count => bands.Length;

    /// <summary>
    /// Records a frame, which costs little, and plays it into the pixels in bands side by side. What reads back the pixels under it (see
    /// <see cref="SettleRecording"/>) has what was recorded before it drawn first.
    /// </summary>
    /// <param name="pixels">A surface over the same pixels as the bands, for what reads them back.</param>
    /// <param name="draw">Gives false where it read back pixels that it could not have: then the pixels are to be drawn again directly.</param>
    public bool Draw(SKSurface pixels, Func<SKCanvas, SettleRecording?, bool> draw)
    {
        target = pixels;
        try
        {
            var whole = draw(recorder.BeginRecording(area), settle);
            using var picture = recorder.EndRecording();
            if (whole)
                Play(picture);
            return whole;
        }
        finally
        {
            target = null;
        }
    }

    /// <summary>Draws the picture over what the pixels hold, as drawing it onto one canvas over them all would, and returns once all is drawn.</summary>
    void Play(SKPicture picture)
    {
        var helpers = Math.Min(threads, bands.Length) - 1;
        while (workers.Count < helpers)
            StartWorker();

        (playing, fault, next) = (picture, null, 0);
        finished.Reset(helpers);
        start.Release(helpers);
        DrawBands();
        finished.Wait();
        playing = null;
        if (fault is { } failed)
            throw new InvalidOperationException("Drawing a band of the frame failed", failed);
    }

    public void Dispose()
    {
        recorder.Dispose();
        closing = true;
        if (workers.Count > 0)
            start.Release(workers.Count);
        foreach (var worker in workers)
            worker.Join();
        foreach (var band in bands)
            band.Dispose();
        start.Dispose();
        finished.Dispose();
    }

    (SKCanvas Canvas, SKSurface Pixels) Settle()
    {
        using (var before = recorder.EndRecording())
            Play(before);
        return (recorder.BeginRecording(area), target!);
    }

    void StartWorker()
    {
        var worker = new Thread(() =>
        {
            while (true)
            {
                start.Wait();
                if (closing)
                    return;
                DrawBands();
                finished.Signal();
            }
        })
        { IsBackground = true, Name = $"Frame band {workers.Count + 1}" };
        workers.Add(worker);
        worker.Start();
    }

    void DrawBands()
    {
        for (int band; (band = Interlocked.Increment(ref next) - 1) < bands.Length;)
        {
            try
            {
                var canvas = bands[band].Canvas;
                var saved = canvas.Save();
                canvas.Translate(0, -tops[band]);
                canvas.DrawPicture(playing);
                canvas.RestoreToCount(saved);
                canvas.Flush();
            }
            catch (Exception failed)
            {
                fault = failed;
            }
        }
    }
}
