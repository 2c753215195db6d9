namespace Orvane.Game;

/// <summary>Between the server's milliseconds since 1970 UTC and calendar dates. "Local" is the device's time zone.</summary>
public static class TimeExtension
{
    public static DateTime ParseToGMTTime(this long ms) => DateTime.UnixEpoch.AddTicks(ms * TimeSpan.TicksPerMillisecond);

    public static DateTime ParseToLocalTime(this long ms) => Device.ToLocal(ms.ParseToGMTTime());

    /// <summary>A time that is not marked as UTC is taken as local.</summary>
    public static long ParseToEpoch(this DateTime time) => SinceEpoch(time.Kind == DateTimeKind.Utc ? time : Device.ToUtc(time));

    /// <summary>The local wall-clock reading, counted as if it were UTC. A time that is not marked as UTC is taken as local.</summary>
    public static long ParseToLocalEpoch(this DateTime time) => SinceEpoch(time.Kind == DateTimeKind.Utc ? Device.ToLocal(time) : time);

    static long SinceEpoch(DateTime time) => (long)Math.Round((time - DateTime.UnixEpoch).TotalMilliseconds);
}
