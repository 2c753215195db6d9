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

    readonly Dictionary<TKey, (SKImage? Copy, int Uses)> known = [];
    readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
                return known.Values.Count(entry => entry.Copy is not null);
        }
    }

    /// <summary>Null while it has not yet been asked for often enough, and for sizes too small or too large to keep.</summary>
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
        var (copy, uses) = known.GetValueOrDefault(key);
        if (copy is not null)
            return copy;
        if (width is <= 0 or > Largest || height is <= 0 or > Largest)
            return null;

        if (known.Count >= mostCopies * 4 || (uses + 1 >= UsesBeforeCopy && known.Values.Count(entry => entry.Copy is not null) >= mostCopies))
            Forget();
        if (++uses < UsesBeforeCopy)
        {
            known[key] = (null, uses);
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        render(surface.Canvas, state);
        copy = surface.Snapshot();
        known[key] = (copy, uses);
        return copy;
    }

    void Forget()
    {
        foreach (var (copy, _) in known.Values)
            copy?.Dispose();
        known.Clear();
    }
}
