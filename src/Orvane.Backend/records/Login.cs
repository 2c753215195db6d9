/*
 * Count works out the device's zone, counts the connection and compares the local day numbers of
 * now and TODAY_FIRST_DT. If they differ, StartDay sets TODAY_FIRST_DT to now, counts the day and
 * clears the state that lasts one day. All times are in milliseconds, and nothing here saves the
 * record.
 */
namespace Orvane.Backend;

/// <summary>The counters and daily resets of a login.</summary>
static class Login
{
    const long QuarterHour = 15 * TimeSpan.MillisecondsPerMinute;
    const long WidestZone = 14 * TimeSpan.MillisecondsPerHour;

    /// <param name="localNow">The device's wall clock, counted as if it were UTC.</param>
    public static void Count(UserRecord record, long now, long localNow)
    {
        var zone = ZoneOf(localNow - now) ?? (long)(record["GMT"].AsDouble() * TimeSpan.MillisecondsPerHour);
        // GMT keeps the first zone found, while the day below follows the zone of this login.
        record["GMT"] ??= (double)zone / TimeSpan.MillisecondsPerHour;
        Increment(record, "CONNECT_COUNT");

        // Adding the zone before dividing moves the day change to local midnight: at +9 hours,
        // 14:00 and 16:00 UTC lie one day apart. A negative result also starts a day, but the
        // streak restarts at 1.
        var daysAway = (now + zone) / TimeSpan.MillisecondsPerDay - (record["TODAY_FIRST_DT"].AsLong() + zone) / TimeSpan.MillisecondsPerDay;
        record["IS_DAILY_FIRST_CONNECT"] = daysAway != 0;
        if (daysAway != 0)
            StartDay(record, now, followsYesterday: daysAway == 1);
    }

    /// <summary>Null when the device's clock is too far off to tell its zone.</summary>
    static long? ZoneOf(long offset)
    {
        // Rounding absorbs small clock errors: 329 minutes / 15 is 21.93, which rounds to 22 and
        // gives 330 minutes, or +5:30.
        var zone = Math.Round((double)offset / QuarterHour) * QuarterHour;
        return Math.Abs(zone) <= WidestZone ? (long)zone : null;
    }

    static void StartDay(UserRecord record, long now, bool followsYesterday)
    {
        record["TODAY_FIRST_DT"] = now;
        Increment(record, "CONNECT_DAY");
        Increment(record, "DAY");
        record["CONTINUOUS_LOGIN_COUNT"] = followsYesterday ? record["CONTINUOUS_LOGIN_COUNT"].AsLong() + 1 : 1;
        record["VISIT_REWARD_COUNT"] = 0;

        foreach (var (_, subscription) in record["SUBSCRIPTION"].Entries())
            subscription["IS_CLEAR"] = false;
        foreach (var window in (string[])["IS_PLAY_FIRST", "IS_PLAY_SECOND", "IS_PLAY_THIRD"])
            record.Section("SOS_ACTIVE")[window] = false;
        Notices.DropDaily(record);
    }

    static void Increment(UserRecord record, string counter) => record[counter] = record[counter].AsLong() + 1;
}
