using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>Between the server's milliseconds and the device's calendar, where the clocks of its zone jump.</summary>
public sealed class TimeTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.Empty with { Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin") });

    public void Dispose() => driver.Dispose();

    static long Ms(int month, int day, int hour, int minute) => new DateTimeOffset(2027, month, day, hour, minute, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>The clocks go forward at 01:00 UTC on 28 March and back at 01:00 UTC on 31 October 2027.</summary>
    [Theory]
    [InlineData(3, 28, 0, 30, 2, 30, 7200)]
    [InlineData(10, 31, 0, 30, 2, 30, 7200)]
    [InlineData(10, 31, 2, 30, 0, 30, -7200)]
    public void TheTimeLeftIsTheTimeThatPassesEvenAcrossAJumpOfTheClocks(int month, int day, int fromHour, int fromMinute, int toHour, int toMinute, double seconds) =>
        Assert.Equal(seconds, UtilManager.Instance.GetRemainTime(Ms(month, day, fromHour, fromMinute), Ms(month, day, toHour, toMinute)));

    [Fact]
    public void TheLocalReadingOfAServerTimeIsCountedOnceWhetherItStartsFromUtcOrFromTheLocalCalendar()
    {
        var summer = Ms(7, 1, 10, 0);
        var expected = Ms(7, 1, 12, 0);
        Assert.Equal(expected, summer.ParseToGMTTime().ParseToLocalEpoch());
        Assert.Equal(expected, summer.ParseToLocalTime().ParseToLocalEpoch());
        Assert.Equal(summer, summer.ParseToLocalTime().ParseToEpoch());
    }
}
