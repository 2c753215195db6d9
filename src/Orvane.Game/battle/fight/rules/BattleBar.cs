namespace Orvane.Game;

/// <summary>How a side's hit-point bar falls to its new hit points, and what the team's bar may show before the tutorial is done.</summary>
public static class BattleBar
{
    /// <summary>
    /// The next value of a falling bar, in hit points. It moves twice the share <paramref name="t"/> of the way left, cut to a whole
    /// number, so it may pass the target, but never below it nor below empty.
    /// </summary>
    public static float Step(float value, int max, float t)
    {
        var w = (int)(value + ((max - value) * t));
        return Math.Max((2 * w) - value, Math.Max(max, 0));
    }

    /// <summary>Until the tutorial is cleared, the team's bar never shows fewer hit points than the floor; the hit points themselves still fall.</summary>
    public static (int Min, int Max) Shown(int min, int max, bool isTutorialCleared, int floor) =>
        !isTutorialCleared && max < floor ? (floor, floor) : (min, max);
}
