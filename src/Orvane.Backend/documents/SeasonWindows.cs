namespace Orvane.Backend;

/// <summary>The repeating windows of the season tables.</summary>
public static class SeasonWindows
{
    /// <summary>
    /// The occurrence of a repeating window that holds <paramref name="now"/>: the window itself until it has ended, then the next
    /// that has not. A season that runs from the first of a month to the last day of another repeats by whole months.
    /// </summary>
    /// <remarks>
    /// A window's finish is a moment of its last day, the last millisecond as the content writes it; the rolled window keeps that
    /// moment. 0 to 0 is always open.
    /// </remarks>
    public static (long Start, long Finish) Roll(long start, long finish, long now)
    {
        if (now <= finish || finish <= start)
            return (start, finish);

        var (from, last) = (DateTimeOffset.FromUnixTimeMilliseconds(start), DateTimeOffset.FromUnixTimeMilliseconds(finish));
        // The window runs up to the start of the day after its last; its finish lies that much before.
        var to = new DateTimeOffset(last.UtcDateTime.Date, TimeSpan.Zero).AddDays(1);
        var tail = to - last;
        var months = ((to.Year - from.Year) * 12) + to.Month - from.Month;
        var byMonths = months > 0 && from.AddMonths(months) == to;
        var at = DateTimeOffset.FromUnixTimeMilliseconds(now);
        long seasons = byMonths
            ? (((at.Year - to.Year) * 12) + at.Month - to.Month) / months
            : (now - finish) / (long)(to - from).TotalMilliseconds;
        for (var n = Math.Max(1, seasons); ; n++)
        {
            var (nextStart, nextEnd) = byMonths
                ? (from.AddMonths((int)(n * months)), to.AddMonths((int)(n * months)))
                : (from + (n * (to - from)), to + (n * (to - from)));
            if (now <= (nextEnd - tail).ToUnixTimeMilliseconds())
                return (nextStart.ToUnixTimeMilliseconds(), (nextEnd - tail).ToUnixTimeMilliseconds());
        }
    }
}
