namespace Orvane.Game;

/// <summary>A local calendar time; a year, month or day of 0 is the current one.</summary>
public partial class TimeData
{
    public int YEAR;
    public int MONTH;
    public int DAY;
    public int HOUR;
    public int MINUTE;
    public int SECOND;

    /// <summary>By the device's clock. Hour 25 is 01:00 of the same day.</summary>
    public DateTime GetDateTime()
    {
        var today = Device.Now;
        if (HOUR >= 24)
            HOUR -= 24;
        return new DateTime(YEAR != 0 ? YEAR : today.Year, MONTH != 0 ? MONTH : today.Month, DAY != 0 ? DAY : today.Day, HOUR, MINUTE, 0);
    }

    public long GetDateTimeEpoch() => GetDateTime().ParseToEpoch();
}
