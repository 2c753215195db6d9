using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The time left on a screen, in whole seconds: how it is written, how it is counted down, and when it stops. The screens give the
/// seconds and what to do with them; a count runs in its screen's routine, so it dies when the screen hides.
/// </summary>
public static class Countdown
{
    const long kMINUTE = 60, kHOUR = 60 * kMINUTE, kDAY = 24 * kHOUR;

    /// <summary>How the seconds left are written: two digits a field, in the invariant culture.</summary>
    public enum kFORM
    {
        /// <summary>Minutes within the hour and seconds: 90 minutes left read 30:00.</summary>
        MinuteSecond,

        /// <summary>
        /// All the minutes and the seconds, each truncated toward zero: 90 minutes read 90:00. This is the one form that shows an overdue
        /// time as it is, minus signs and all (61 seconds overdue read -01:-01); the others read it as nothing left.
        /// </summary>
        TotalMinuteSecond,

        /// <summary>Hours within the day, minutes and seconds: a day and a half reads 12:00:00.</summary>
        HourMinuteSecond,

        /// <summary>Hours, minutes and seconds, with the days and a point in front when there are any: a day and a half reads 1.12:00:00.</summary>
        DayHourMinuteSecond,

        /// <summary>Days, hours within the day and minutes: two days and two hours read 02:02:00.</summary>
        DayHourMinute,
    }

    /// <summary>Which count ends a countdown. Whatever the rule, a source that gives no seconds ends it too.</summary>
    public enum kEND
    {
        /// <summary>Zero is still shown; the first count below it ends the countdown.</summary>
        BelowZero,

        /// <summary>Zero ends the countdown and is never shown.</summary>
        AtZero,

        /// <summary>No count ends it: only its source, or its screen hiding.</summary>
        Never,
    }

    /// <summary>Whole seconds from the server's now until a moment (milliseconds since 1970 UTC), rounded down; negative once it has passed.</summary>
    public static long SecondsTo(long moment) => (long)NetworkManager.Instance.GetRemainSec(moment);

    /// <summary>The whole seconds of a span, truncated toward zero.</summary>
    public static long SecondsOf(TimeSpan span) => span.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Whether a count shows days rather than a clock: a whole day or more is left.</summary>
    public static bool IsDays(long seconds) => seconds >= kDAY;

    /// <summary>The whole days of a count.</summary>
    public static int Days(long seconds) => (int)(seconds / kDAY);

    public static string Format(long seconds, kFORM form)
    {
        if (form == kFORM.TotalMinuteSecond)
            return string.Create(CultureInfo.InvariantCulture, $"{seconds / kMINUTE:00}:{seconds % kMINUTE:00}");

        var left = Math.Max(0, seconds);
        var (days, hours, minutes, rest) = (left / kDAY, left / kHOUR % 24, left / kMINUTE % 60, left % kMINUTE);
        return form switch
        {
            kFORM.MinuteSecond => string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{rest:00}"),
            kFORM.DayHourMinuteSecond when days > 0 => string.Create(CultureInfo.InvariantCulture, $"{days}.{hours:00}:{minutes:00}:{rest:00}"),
            kFORM.DayHourMinute => string.Create(CultureInfo.InvariantCulture, $"{days:00}:{hours:00}:{minutes:00}"),
            _ => string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}"),
        };
    }

    /// <summary>Hours within the day, minutes and seconds as three texts, for a text that places them itself.</summary>
    public static object[] Fields(long seconds) => Format(seconds, kFORM.HourMinuteSecond).Split(':');

    /// <summary>
    /// Counts down: each step reads the seconds left, ends the count when the source gives none or the rule says so, and otherwise shows
    /// them and waits. The wait is the next frame, or the seconds that <paramref name="every"/> asks for at that count.
    /// </summary>
    public static Steps Run(Func<long?> secondsLeft, Action<long> show, kEND end = kEND.BelowZero, Func<long, float>? every = null)
    {
        while (secondsLeft() is { } left && IsRunning(left, end))
        {
            show(left);
            var wait = every?.Invoke(left) ?? 0;
            yield return wait > 0 ? Wait.Seconds(wait) : Wait.Frame;
        }
    }

    static bool IsRunning(long left, kEND end) => end switch
    {
        kEND.BelowZero => left >= 0,
        kEND.AtZero => left > 0,
        _ => true,
    };
}
