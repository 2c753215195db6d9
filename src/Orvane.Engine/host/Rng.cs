namespace Orvane.Engine;

/// <summary>The world's random source: seeded when headless, so that a run can be replayed.</summary>
public static class Rng
{
    public static Random Source => World.Current.Host.Random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (Source.NextSingle() * (max - min));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];
}
