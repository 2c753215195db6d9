using Orvane.Engine;
using Orvane.Game;
using Form = Orvane.Game.Countdown.kFORM;
using End = Orvane.Game.Countdown.kEND;

namespace Orvane.Tests.Game;

public sealed class CountdownTests
{
    [Theory]
    // The lobby's ad button and the cafe's cool-down: the minutes within the hour.
    [InlineData(5_400, Form.MinuteSecond, "30:00")]
    [InlineData(61, Form.MinuteSecond, "01:01")]
    [InlineData(0, Form.MinuteSecond, "00:00")]
    // The recharge: all the minutes, and an overdue wait as it is, field by field.
    [InlineData(5_400, Form.TotalMinuteSecond, "90:00")]
    [InlineData(-59, Form.TotalMinuteSecond, "00:-59")]
    [InlineData(-61, Form.TotalMinuteSecond, "-01:-01")]
    // Sale icons, shop slots, visits, the membership and the daily missions: the hours within the day.
    [InlineData(59, Form.HourMinuteSecond, "00:00:59")]
    [InlineData(3_661, Form.HourMinuteSecond, "01:01:01")]
    [InlineData(129_600, Form.HourMinuteSecond, "12:00:00")]
    [InlineData(-5, Form.HourMinuteSecond, "00:00:00")]
    // The cafe's next stock: the days in front once there are any.
    [InlineData(59, Form.DayHourMinuteSecond, "00:00:59")]
    [InlineData(3_661, Form.DayHourMinuteSecond, "01:01:01")]
    [InlineData(129_600, Form.DayHourMinuteSecond, "1.12:00:00")]
    [InlineData(1_209_600, Form.DayHourMinuteSecond, "14.00:00:00")]
    // The store event's missions: days, hours and minutes, the seconds dropped.
    [InlineData(180_059, Form.DayHourMinute, "02:02:00")]
    [InlineData(8_640_000, Form.DayHourMinute, "100:00:00")]
    public void EachFormWritesTwoDigitsAField(long seconds, Form form, string shown) => Assert.Equal(shown, Countdown.Format(seconds, form));

    /// <summary>The draw screens place the three fields in their own text.</summary>
    [Theory]
    [InlineData(3_909, "01:05:09")]
    [InlineData(86_400 + 7_200 + 3, "02:00:03")]
    [InlineData(-3, "00:00:00")]
    public void TheFieldsAreTheHoursWithinTheDayMinutesAndSeconds(long seconds, string shown) =>
        Assert.Equal(shown, string.Join(':', Countdown.Fields(seconds)));

    [Theory]
    [InlineData(End.BelowZero, "2 1 0")]
    [InlineData(End.AtZero, "2 1")]
    [InlineData(End.Never, "2 1 0 -1")]
    public void ACountEndsByItsRuleOrWhenItsSourceRunsDry(End end, string shown)
    {
        var counts = new Queue<long?>([2, 1, 0, -1, null, 5]);
        var (seen, waits) = Play(show => Countdown.Run(counts.Dequeue, show, end));
        Assert.Equal(shown, string.Join(' ', seen));
        Assert.All(waits, wait => Assert.Equal(Wait.Frame, wait));
    }

    [Fact]
    public void ACountWaitsWhatItAsksForAtEachCount()
    {
        var counts = new Queue<long?>([86_401, 86_400, 86_399, null]);
        var (seen, waits) = Play(show => Countdown.Run(counts.Dequeue, show, End.Never, left => left >= 86_400 ? 60 : 0));
        Assert.Equal([86_401, 86_400, 86_399], seen);
        Assert.Equal([Wait.Seconds(60), Wait.Seconds(60), Wait.Frame], waits);
    }

    /// <summary>Plays a count to its end; each count must be shown before the wait that follows it.</summary>
    static (List<long> Seen, List<Wait> Waits) Play(Func<Action<long>, IEnumerator<Wait>> count)
    {
        List<long> seen = [];
        List<Wait> waits = [];
        using var steps = count(seen.Add);
        while (steps.MoveNext())
        {
            waits.Add(steps.Current);
            Assert.Equal(waits.Count, seen.Count);
        }
        return (seen, waits);
    }
}
