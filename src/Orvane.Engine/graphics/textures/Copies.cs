using SkiaSharp;

namespace Orvane.Engine;

/// <summary>
/// Pictures of what is drawn the same way frame after frame, made once in screen pixels, so that drawing them again is a plain copy of
/// pixels. A copy is made only once it has been asked for a few times, so that something whose size is being animated makes none; past
/// the limit all are let go and made again as they are asked for.
/// </summary>
sealed class Copies<TKey>(int mostCopies) where TKey : notnull
{
    const int UsesBeforeCopy = 3;
    const int Largest = 4096;

    readonly Dictionary<TKey, Entry> known = [];
    readonly Lock gate = new();
    // Counts the times all were let go, so that a copy made meanwhile on another thread is not kept.
    int generation;

    public int Count
    {
        get
        {
            lock (gate)
                return known.Values.Count(entry => entry.Copy is not null);
        }
    }

    /// <summary>Null while it has not yet been asked for often enough, is being made, and for sizes too small or too large to keep.</summary>
    /// <param name="render">Draws on a clear canvas of the copy's size; it is given <paramref name="state"/>, so that it need capture nothing.</param>
    public SKImage? Get<TState>(TKey key, int width, int height, bool opaque, TState state, Action<SKCanvas, TState> render)
    {
        // Worlds on other threads may draw the same textures.
        lock (gate)
            return Find(key, width, height, opaque, state, render);
    }

    public void Clear()
    {
        lock (gate)
            Forget();
    }

    SKImage? Find<TState>(TKey key, int width, int height, bool opaque, TState state, Action<SKCanvas, TState> render)
    {
        var (copy, uses, making) = known.GetValueOrDefault(key);
        if (copy is not null || making)
            return copy;
        if (width is <= 0 or > Largest || height is <= 0 or > Largest)
            return null;

        if (known.Count >= mostCopies * 4 || (uses + 1 >= UsesBeforeCopy && known.Values.Count(entry => entry.Copy is not null || entry.Making) >= mostCopies))
            Forget();
        if (++uses < UsesBeforeCopy)
        {
            known[key] = new(null, uses, false);
            return null;
        }

        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        if (!CopyMaking.InBackground)
        {
            copy = Render(info, state, render);
            known[key] = new(copy, uses, false);
            return copy;
        }

        MakeInBackground(key, info, state, render);
        return null;
    }

    static SKImage Render<TState>(SKImageInfo info, TState state, Action<SKCanvas, TState> render)
    {
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        render(surface.Canvas, state);
        return surface.Snapshot();
    }

    /// <summary>
    /// What the copy shows is recorded here, which costs little, and its pixels are filled on another thread. The recording holds on to
    /// the pictures it draws, should they be let go meanwhile.
    /// </summary>
    void MakeInBackground<TState>(TKey key, SKImageInfo info, TState state, Action<SKCanvas, TState> render)
    {
        using var recorder = new SKPictureRecorder();
        render(recorder.BeginRecording(info.Rect), state);
        var recorded = recorder.EndRecording();
        // The pixels are allocated on this thread and only filled on the other: memory taken on many threads stays scattered long after.
        var surface = SKSurface.Create(info);
        known[key] = new(null, UsesBeforeCopy, true);
        var started = generation;
        Decoders.Run(() =>
        {
            SKImage? copy = null;
            using (recorded)
            using (surface)
            {
                try
                {
                    surface.Canvas.Clear(SKColors.Transparent);
                    surface.Canvas.DrawPicture(recorded);
                    copy = surface.Snapshot();
                }
                catch (Exception fault)
                {
                    Log.Error("Making a copy of a picture failed", fault);
                }
            }

            lock (gate)
            {
                if (generation == started && known.TryGetValue(key, out var entry) && entry.Making)
                {
                    // Asked for again from the start, should it have failed.
                    known[key] = copy is null ? default : entry with { Copy = copy, Making = false };
                    return true;
                }
            }
            copy?.Dispose();
            return false;
        });
    }

    void Forget()
    {
        generation++;
        foreach (var entry in known.Values)
            entry.Copy?.Dispose();
        known.Clear();
    }

    record struct Entry(SKImage? Copy, int Uses, bool Making);
}
