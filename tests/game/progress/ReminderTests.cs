/*
 * Checks when reminders are scheduled, replaced, cancelled and shown, and which callback a
 * permission answer runs. Each test builds a Driver first, because the Reminders service is looked
 * up in the current world, and then moves the focus or the clock through it. PushManager is the
 * side that is called, and the Reminders service is the side that is read for ids and remaining
 * time.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ReminderTests
{
    /// <summary>
    /// Looked up anew at each use, so that it follows the world of the running test; a stored copy
    /// could outlive its driver.
    /// </summary>
    static Reminders Reminders => World.Current.Service<Reminders>();

    /// <summary>
    /// Null when no reminder of this kind is scheduled. Rounding to whole minutes hides the moments
    /// that the steps themselves take.
    /// </summary>
    static double? MinutesLeft(PushScriptData.kTYPE kind) => Reminders.TimeLeft((int)kind) is { } left ? Math.Round(left.TotalMinutes) : null;

    [Fact]
    public void LosingFocusSchedulesTheRemindersAndComingBackCancelsThem()
    {
        // 20:30 on the device, which is nine hours ahead of UTC; the attendance reminder is for 19:00 tomorrow.
        var east = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        using var driver = new Driver(DriverOptions.SignedIn(player => player.With($$$"""
            {"DIARY_STORY":{"7101":{"INDEX":7101,"LAST_READ_DT":0} } }
            """)) with { Zone = east, Now = new DateTimeOffset(2027, 3, 10, 11, 30, 0, TimeSpan.Zero) });
        PushManager.Instance.Initialization();

        driver.Host.IsMinimised = true;
        driver.Step();
        Assert.Contains((int)PushScriptData.kTYPE.Attendance, Reminders.Ids);
        // From 20:30 to 19:00 the next day is 22.5 hours, or 1350 minutes. The diary's 30 minutes
        // end at 21:00 on the device.
        Assert.Equal(22.5 * 60, MinutesLeft(PushScriptData.kTYPE.Attendance));
        Assert.Equal(30, MinutesLeft(PushScriptData.kTYPE.Diary));
        Assert.Equal(Reminders.Ids.Order(), PushManager.Instance.ScheduledIds.Order());

        driver.Host.IsMinimised = false;
        driver.Step();
        Assert.Empty(Reminders.Ids);

        // The device now reads 21:30, past the diary's 21:00, so losing focus again leaves no
        // diary reminder.
        driver.ShiftClock(TimeSpan.FromHours(1));
        driver.Host.IsMinimised = true;
        driver.Step();
        Assert.Null(Reminders.TimeLeft((int)PushScriptData.kTYPE.Diary));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void ADailyChatIsRemindedOnItsDayCountedFromTheAccountsCreationAndNeverOnTheFirstDay(int dayCount, int daysAfter)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var row = new PushScriptData { TYPE = PushScriptData.kTYPE.DailyTalk, TIME = new() { HOUR = 12, MINUTE = 30 } };

        // Counted from midnight of the creation day: day counts 0 and 1 both give the next day at
        // 12:30, and 3 gives the third day after.
        var expected = driver.User.GetCreateUserDate().Date.AddDays(daysAfter).AddHours(12).AddMinutes(30);
        Assert.Equal(expected, PushManager.GetExpectedPushTime(row, dayCount));
    }

    [Fact]
    public void APermissionAnswerRunsTheCallbackOfTheLatestRequestOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        var device = new AskingDevice();
        driver.World.Provide<IDeviceServices>(device);
        var heard = new List<string>();

        PushManager.Instance.RequestPushPermissionAndroid(() => heard.Add("first granted"), () => heard.Add("first denied"), null);
        PushManager.Instance.RequestPushPermissionAndroid(() => heard.Add("second granted"), () => heard.Add("second denied"), null);
        // The queue hands back the oldest request first, so Denied answers the first request and
        // yet runs the second one's callback. The later Granted finds no callback left to run.
        foreach (var answer in (kPERMISSION_ANSWER[])[kPERMISSION_ANSWER.Denied, kPERMISSION_ANSWER.Granted])
            device.Answers.Dequeue()(answer);

        Assert.Equal(["second denied"], heard);
    }

    /// <summary>A phone that lacks every permission and holds its answers until the test gives them.</summary>
    sealed class AskingDevice : IDeviceServices
    {
        public Queue<Action<kPERMISSION_ANSWER>> Answers { get; } = new();

        public string GetAdvertisingId() => "";

        public Task StartOnlineServices(string environment) => Task.CompletedTask;

        public bool IsInstalled(string package) => false;

        public bool HasPermission(string permission) => false;

        public void RequestPermission(string permission, Action<kPERMISSION_ANSWER>? answered = null) => Answers.Enqueue(answered ?? (_ => { }));

        public void ShareText(string title, string subject, string body) { }

        public void SharePicture(string package, string path, Action<string> done) => done("Error");
    }

    [Fact]
    public void AReminderReplacesTheOneOfItsIdAndShowsWhenDue()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        PushManager.Instance.Initialization();
        PushManager.Instance.AddPush("First", "replaced", 42, 60);
        PushManager.Instance.AddPush("Lanterns", "are lit", 42, 5);
        // A delay of 0 is not scheduled at all, which leaves 42 as the single id. The wait of 6
        // below passes the delay of 5 but not the replaced one of 60.
        PushManager.Instance.AddPush("Never", "in the past", 43, 0);

        Assert.Equal([42], Reminders.Ids);
        driver.Wait(6);
        Assert.Empty(Reminders.Ids);
        Assert.Contains(driver.Host.Log.Lines, line => line.Contains("Reminder 42: Lanterns: are lit", StringComparison.Ordinal));
        Assert.DoesNotContain(driver.Host.Log.Lines, line => line.Contains("replaced", StringComparison.Ordinal));
    }
    [Fact]
    public void ADailyReminderTakesTodayFromTheServerClockAndItsDelayFromTheDevicesOwn()
    {
        // Server 10:00 UTC; the player has put the device a day back.
        using var driver = new Driver(DriverOptions.SignedIn() with
        {
            Zone = TimeZoneInfo.Utc,
            Now = new DateTimeOffset(2027, 3, 10, 10, 0, 0, TimeSpan.Zero),
        });
        PushManager.Instance.Initialization();
        driver.ShiftClock(TimeSpan.FromDays(-1));

        PushManager.Instance.RegistDailyPushMessage("Lanterns", "tonight", 77, 11, 0);

        // Today is 10 March by the server, so the reminder is for 11:00 that day; the device reads
        // 10:00 on 9 March, 25 hours earlier. Taking both from one clock would give 1 hour.
        Assert.Equal(25, Math.Round(Reminders.TimeLeft(77)!.Value.TotalHours));
    }
}
