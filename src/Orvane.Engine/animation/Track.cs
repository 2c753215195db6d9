namespace Orvane.Engine;

/// <summary>Keys for one property, in order of time. Numbers, vectors and colours blend; anything else steps.</summary>
public sealed class Track(Action<object?> set, IReadOnlyList<Track.Key> keys)
{
    /// <param name="Ease">How the value arrives at this key from the one before.</param>
    public readonly record struct Key(float Time, object? Value, Ease Ease);

    public float End => keys[^1].Time;

    public void Sample(float time)
    {
        var next = 0;
        while (next < keys.Count && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Count)
        {
            set(keys[Math.Max(0, next - 1)].Value);
            return;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var t = to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
        set((from.Value, to.Value) switch
        {
            (float a, float b) => float.Lerp(a, b, t),
            (Vector2 a, Vector2 b) => Vector2.Lerp(a, b, t),
            (Color a, Color b) => Color.Lerp(a, b, t),
            _ => from.Value,
        });
    }
}
